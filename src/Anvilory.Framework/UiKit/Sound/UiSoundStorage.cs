namespace Anvilory.Framework.UiKit.Sound;

/// <summary>A list of UI sound clips, found by clip name.</summary>
public sealed class UiSoundStorage : ScriptableAsset
{
    public List<AudioClip> audioClips = [];

    /// <summary>The first clip with the name, or null.</summary>
    public AudioClip? GetSound(string audioClipName) => audioClips.Find(c => c != null && c.Name == audioClipName);
}
