using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.UiKit.Popups;

/// <summary>Published through the event dispatcher when the settings popup writes the sound switch.</summary>
public sealed class SoundValueChanged(bool isOn) : IEvent
{
    public readonly bool isOn = isOn;
}

/// <summary>Published through the event dispatcher when the settings popup writes the music switch.</summary>
public sealed class MusicValueChanged(bool isOn) : IEvent
{
    public readonly bool isOn = isOn;
}

/// <summary>Published through the event dispatcher when the settings popup writes the vibration switch.</summary>
public sealed class VibrationValueChanged(bool isOn) : IEvent
{
    public readonly bool isOn = isOn;
}
