using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Foundation.Contracts.Sound;

/// <summary>Sent through the event dispatcher to block (muted) or unblock the framework's sound for a reason.</summary>
public sealed class ChangeSoundStateEvent(bool isMuted, string reason) : IEvent
{
    public bool IsMuted { get; } = isMuted;

    public string Reason { get; } = reason;
}
