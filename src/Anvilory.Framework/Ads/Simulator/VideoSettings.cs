namespace Anvilory.Framework.Ads.Simulator;

/// <summary>Timing of the simulated full-screen ads, in seconds of scaled time unless unscaled is asked for.</summary>
[Serializable]
public sealed class VideoSettings
{
    public float fullScreenAdDuration = 15f;
    public float interstitialCloseButtonDelay = 5f;
    public bool shouldUseUnscaledDeltaTime;
}
