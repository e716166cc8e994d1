namespace Anvilory.Game.Core.Blade;

/// <summary>What one hit did to a strength pixel.</summary>
public enum PixelBreakResult
{
    /// <summary>Weakened but still there.</summary>
    Alive = 0,

    /// <summary>Removed by this hit.</summary>
    Broken = 1,

    /// <summary>Was already removed; the hit cost nothing.</summary>
    AlreadyBroken = 2,
}
