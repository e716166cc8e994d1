namespace Anvilory.Engine.Rendering;

/// <summary>Points in a camera's frame where attached command buffers run, in frame order.</summary>
public enum CameraEvent
{
    /// <summary>After clearing, before any scene geometry: backgrounds.</summary>
    BeforeForwardOpaque = 0,
    AfterForwardOpaque = 1,

    /// <summary>After the opaque pass; a background shader drawn here fills only what no opaque object covered.</summary>
    AfterImageEffectsOpaque = 2,
    BeforeForwardAlpha = 3,
    AfterForwardAlpha = 4,
    AfterEverything = 5,
}
