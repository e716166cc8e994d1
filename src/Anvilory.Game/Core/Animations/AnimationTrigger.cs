namespace Anvilory.Game.Core.Animations;

/// <summary>Sets one trigger of the animator on its object once it exists.</summary>
public sealed class AnimationTrigger : Behaviour
{
    [SerializeField] private string triggerName = string.Empty;

    private Animator? animator;

    public string TriggerName
    {
        get => triggerName;
        set => triggerName = value ?? string.Empty;
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null && triggerName.Length > 0)
        {
            animator.SetTrigger(triggerName);
        }
    }
}
