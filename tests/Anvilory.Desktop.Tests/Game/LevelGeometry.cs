namespace Anvilory.Desktop.Tests.Game;

/// <summary>
/// Where a fresh level stands on the 540 x 960 window once the grinder has flown in: the grinder, the bottom and top
/// of the blade's centre line, and window pixels per world unit at the grinder's depth.
/// </summary>
internal sealed record LevelGeometry(Vector2 Grinder, Vector2 BladeBottom, Vector2 BladeTop, float PixelsPerUnit)
{
    /// <summary>Measures a fresh level on its own headless run.</summary>
    public static LevelGeometry Measure()
    {
        using var game = new HeadlessGame();
        return game.MeasureLevel();
    }

    public Vector2 BladeCentre => (BladeBottom + BladeTop) / 2f;

    /// <summary>A window offset for a world offset at the grinder's depth.</summary>
    public Vector2 Offset(float worldX, float worldY) => new Vector2(worldX, worldY) * PixelsPerUnit;
}
