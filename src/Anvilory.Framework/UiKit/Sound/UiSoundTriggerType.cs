namespace Anvilory.Framework.UiKit.Sound;

/// <summary>The moment a <see cref="UiSoundPlayer"/> plays; stored as its number.</summary>
public enum UiSoundTriggerType
{
    /// <summary>Only explicit <see cref="UiSoundPlayer.Play"/> calls.</summary>
    None = 0,
    OnClick = 1,
    OnEnabled = 2,
    OnDisabled = 3,

    /// <summary>Before the object's first frame.</summary>
    OnStarted = 4,
    OnDestroyed = 5,
}
