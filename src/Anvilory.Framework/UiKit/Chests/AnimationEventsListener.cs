namespace Anvilory.Framework.UiKit.Chests;

/// <summary>
/// Runs the handlers registered since the last animation event when the next one arrives; each registration fires once.
/// The event is bound by name ("AnimationEvent") in the chest's appear clip. Main thread only.
/// </summary>
public class AnimationEventsListener : Behaviour
{
    private static readonly Action Empty = static () => { };

    private Action onEvent = Empty;

    /// <summary>Registers the handler once; registering it again keeps a single registration.</summary>
    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        RemoveListener(handler);
        onEvent += handler;
    }

    public void RemoveListener(Action handler) => onEvent = (Action?)Delegate.Remove(onEvent, handler) ?? Empty;

    /// <summary>Called by the animation: takes the registered handlers, clears the registration, then runs them.</summary>
    public void AnimationEvent()
    {
        Action taken = onEvent;
        onEvent = Empty;
        taken();
    }
}
