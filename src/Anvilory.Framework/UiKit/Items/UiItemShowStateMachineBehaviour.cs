namespace Anvilory.Framework.UiKit.Items;

/// <summary>On the animator state that plays an item's show: entering it starts the show, leaving it ends the show. Main thread (animator update).</summary>
public sealed class UiItemShowStateMachineBehaviour : StateMachineBehaviour
{
    public event Action? OnUiItemShow;

    public event Action? OnUiItemShown;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUiItemShow?.Invoke();

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUiItemShown?.Invoke();
}
