/*
 * Fires an animator trigger from Start, the only reader of both fields, so Configure has to run
 * before then; a null animator or an empty name fires nothing.
 */
namespace Anvilory.Framework.UiKit.Widgets;

/// <summary>Sets one animator trigger before the object's first frame.</summary>
public sealed class AnimationTrigger : Behaviour
{
    [SerializeField]
    private string triggerName = string.Empty;

    [SerializeField]
    private Animator? animator;

    public void Configure(Animator? target, string trigger)
    {
        animator = target;
        triggerName = trigger ?? string.Empty;
    }

    protected override void Start()
    {
        if (animator != null && triggerName.Length > 0)
        {
            animator.SetTrigger(triggerName);
        }
    }
}
