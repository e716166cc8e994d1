/*
 * Checks the point lists that line and trail renderers hand out. Line points can be read at once,
 * while the trail test must step the headless host, because trail points are laid and aged as
 * frames pass.
 */
namespace Anvilory.Engine.Tests.Rendering;

public sealed class LineAndTrailTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void LocalLinePositionsMoveWithTheObject()
    {
        var go = new GameObject("line");
        go.Transform.Position = new Vector3(0, 5, 0);
        LineRenderer line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(1, 0, 0));
        var points = new List<Vector3>();

        line.GetWorldPositions(points);
        Assert.Equal([Vector3.Zero, new Vector3(1, 0, 0)], points);

        line.UseWorldSpace = false;
        line.GetWorldPositions(points);
        // Point 0 was never set and reads as zero, so it lands on the object's position. The
        // reused list holds only the new points.
        Assert.Equal([new Vector3(0, 5, 0), new Vector3(1, 5, 0)], points);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }

    [Fact]
    public void TrailPointsAreLeftAsTheObjectMovesAndFadeOut()
    {
        var go = new GameObject("trail");
        TrailRenderer trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        for (int i = 0; i < 10; i++)
        {
            go.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            host.Step();
        }

        // Each 0.2 move exceeds the 0.1 minimum, so every step leaves a point, oldest first.
        Assert.Equal(10, trail.PositionCount);
        var points = new List<(Vector3 Position, float Age)>();
        trail.GetPoints(points);
        Assert.True(points[0].Age > points[^1].Age);

        trail.Emitting = false;
        // With no new points, 0.6 seconds outlasts the 0.5 second lifetime.
        host.RunSeconds(0.6f);
        Assert.Equal(0, trail.PositionCount);
    }
}
