namespace Anvilory.Engine.Tweens;

/// <summary>How a tween plays its loops after the first.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,

    /// <summary>Odd loops play backwards, from the end value to the start value.</summary>
    Yoyo = 1,

    /// <summary>Each loop continues from where the last ended, by the same change (sequences play it as Restart).</summary>
    Incremental = 2,
}

/// <summary>Which clock advances a tween.</summary>
public enum UpdateType
{
    /// <summary>Once per frame, by the frame's delta (scaled unless the tween asks for unscaled time).</summary>
    Normal = 0,

    /// <summary>In each fixed physics step, by the fixed delta.</summary>
    Fixed = 1,
}

/// <summary>How a rotation tween reaches its Euler end value.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, never turning beyond 360 degrees.</summary>
    Fast = 0,

    /// <summary>Each Euler angle runs numerically from start to end, so turns beyond 360 degrees are kept.</summary>
    FastBeyond360 = 1,

    /// <summary>The end value is added to the start rotation about the world axes.</summary>
    WorldAxisAdd = 2,

    /// <summary>The end value is added to the start rotation about the object's own axes.</summary>
    LocalAxisAdd = 3,
}
