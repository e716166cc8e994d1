/*
 * Checks how StillTracker divides a frame's draw items into still and moving ones. Each Split call
 * is one frame, and the tracker remembers items from call to call, so the Frames calls form a
 * timeline whose order and counts matter. The two lists hold the outcome of the latest frame only.
 */
using Anvilory.Desktop.Rendering;

namespace Anvilory.Desktop.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class StillTrackerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is up before the cube mesh is asked
    /// for.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly StillTracker tracker = new();
    private readonly List<DrawItem> still = [];
    private readonly List<DrawItem> moving = [];
    private readonly Mesh mesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnObjectIsStillOnlyAfterItsFramesUnchangedAndAnyChangeStartsItsCountAgain()
    {
        var material = new Material(Shader.Find(Shader.LitName)!);
        DrawItem wall = Item("Wall", material);
        DrawItem door = Item("Door", new Material(Shader.Find(Shader.LitName)!));

        // One frame short: the first only introduces the items, and StillFrames unchanged ones
        // must follow it.
        Frames(StillTracker.StillFrames, wall, door);
        Assert.Empty(still);

        Frames(1, wall, door);
        Assert.Equal(["Wall", "Door"], Names(still));

        // The door swings: it waits its frames again while the wall stays. Then the wall's material changes colour.
        Frames(1, wall, door with { LocalToWorld = Matrix4x4.CreateTranslation(0.1f, 0f, 0f) });
        Assert.Equal(["Wall"], Names(still));
        Assert.Equal(["Door"], Names(moving));
        material.Color = Color.Red;
        // The wall's new colour is first seen in this run, which leaves it one frame short. The
        // door was already in its new place the frame before, so it reaches StillFrames + 1 and is
        // still.
        Frames(StillTracker.StillFrames, wall, door with { LocalToWorld = Matrix4x4.CreateTranslation(0.1f, 0f, 0f) });
        Assert.Equal(["Door"], Names(still));
        Assert.Equal(["Wall"], Names(moving));

        // An object that left the frame and comes back has no history.
        Frames(1, door with { LocalToWorld = Matrix4x4.CreateTranslation(0.1f, 0f, 0f) });
        // Had the wall's earlier frames counted, this one would have made it still.
        Frames(1, wall, door with { LocalToWorld = Matrix4x4.CreateTranslation(0.1f, 0f, 0f) });
        Assert.Equal(["Door"], Names(still));
    }

    [Fact]
    public void AnObjectDrawingARenderTextureNeverCountsAsStill()
    {
        // A render texture can be painted anew while the draw item stays the same, so unchanged
        // fields do not prove an unchanged picture.
        var painted = new Material(Shader.Find(Shader.LitName)!) { MainTexture = new RenderTexture(8, 8, 0, RenderTextureFormat.ARGB32) };
        DrawItem blade = Item("Blade", painted);

        // Well past the frames after which an ordinary object would be still.
        Frames(StillTracker.StillFrames + 5, blade);

        Assert.Empty(still);
        Assert.Equal(["Blade"], Names(moving));
    }

    private void Frames(int count, params DrawItem[] items)
    {
        for (int i = 0; i < count; i++)
        {
            tracker.Split(items, still, moving);
        }
    }

    private DrawItem Item(string name, Material material)
    {
        MeshRenderer renderer = new GameObject(name).AddComponent<MeshRenderer>();
        return new DrawItem(renderer, mesh, 0, material, Matrix4x4.Identity, false, 5f, material.RenderQueue);
    }

    private static string[] Names(List<DrawItem> items) => items.Select(i => i.Renderer.GameObject.Name).ToArray();
}
