/*
 * Pins the sword's turning angle against the grinder's distance past the edge: zero up to the
 * first offset, then linear up to the maximum at the second, with the sign set by which side faces
 * up.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class GrinderBasedRotationTests
{
    /// <summary>
    /// With these numbers a distance of 0.3 gives (0.3 - 0.1) / (0.5 - 0.1) * 20 = 10 degrees.
    /// </summary>
    private static readonly ShapesData Shapes = AssetJson.Deserialize<ShapesData>(
        """{ "edgeRotationOffset": 0.1, "edgeToSideOffset": 0.5, "sideRotationMaxAngle": 20 }""")!;

    [Theory]
    [InlineData(0.3f, true, 10f)]
    [InlineData(0.3f, false, -10f)]
    [InlineData(0.05f, true, 0f)]
    [InlineData(1f, true, 20f)]
    [InlineData(-0.4f, true, 0f)]
    public void TheSwordTurnsWithHowFarTheGrinderStandsBeyondItsEdge(float beyondEdge, bool rightFacesUp, float degrees) =>
        Assert.Equal(degrees, GrinderBasedRotation.GetAngle(beyondEdge, Shapes, rightFacesUp), 4);
}
