namespace Anvilory.Framework.UiKit.Sound;

/// <summary>A kit popup's or screen's own sound: the key it plays and the clip registered under the key when the service lacks it.</summary>
[Serializable]
public sealed class SoundSettings
{
    public string soundKey = string.Empty;
    public AudioClip? soundClip;
}
