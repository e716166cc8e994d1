namespace Anvilory.Engine.Loop;

/// <summary>Points of the frame where engine areas plug in, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Window and platform events, before input is read.</summary>
    PlatformEvents = 0,

    /// <summary>After FixedUpdate, once per fixed step.</summary>
    Physics = 1,

    /// <summary>After fixed steps, before Update (UI pointer routing).</summary>
    EarlyUpdate = 2,

    Tweens = 3,
    Animators = 4,

    /// <summary>After LateUpdate (audio listener, camera-following systems).</summary>
    PostLateUpdate = 5,

    /// <summary>UI layout and the draw list, once a frame, after everything that moves UI has run.</summary>
    UiLayout = 6,

    ImmediateGui = 7,

    /// <summary>Drawing; reads the frame's state and draw lists, never changes them.</summary>
    Render = 8,

    /// <summary>Last, before queued destroys are applied.</summary>
    EndOfFrame = 9,
}
