namespace Anvilory.Framework.UiKit.Items;

/// <summary>On the animator state that plays an item's hide: entering it starts the hide, leaving it ends the hide. Main thread (animator update).</summary>
public sealed class UiItemHideStateMachineBehaviour : StateMachineBehaviour
{
    public event Action? OnUiItemHide;

    public event Action? OnUiItemHidden;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUiItemHide?.Invoke();

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnUiItemHidden?.Invoke();
}
