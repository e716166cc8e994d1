using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Sound.Legacy;

/// <summary>Settings asset "QoSoundsSettings": the bounds of the streamed-clip cache, in megabytes and seconds. Main thread.</summary>
public sealed class QoSoundsSettings : ScriptableSingleton<QoSoundsSettings>
{
    public float maxBufferSize = 10f;
    public float clipsSizeToUnload = 5f;
    public float delayToUnloadClip = 0.5f;

    /// <summary>Megabytes of cached clips above which unloading starts.</summary>
    public float MaxBufferSize => maxBufferSize;

    /// <summary>Megabytes one unloading pass frees at least.</summary>
    public float ClipsSizeToUnload => clipsSizeToUnload;

    /// <summary>Seconds (scaled) between the destruction of successive unloaded clips.</summary>
    public float DelayToUnloadClip => delayToUnloadClip;
}
