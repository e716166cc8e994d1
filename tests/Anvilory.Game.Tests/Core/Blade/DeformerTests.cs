/*
 * Checks the sources of clamp positions used when a blade mesh is ground: a deformer gets a world
 * height and answers with the world x at which it clamps. One kind reads that x from a curve on a
 * turned object, another wraps a point deformer and holds its answer back at the sword's outline.
 * A separate theory covers the list smoother, which needs no scene. The headless host starts
 * before a test creates its game objects and is disposed after it.
 */
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class DeformerTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The curve falls from 0.5 at key 0 to 0 at key 1, and its height is subtracted from the
    /// object's x of 3. At local x 0.5 the height is 0.25, so the clamp is 2.75. Outside the keys
    /// the call returns false and sets x to 0.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, false, 0f)]
    [InlineData(0f, true, 2.5f)]
    [InlineData(0.5f, true, 2.75f)]
    [InlineData(0.99f, true, 2.995f)]
    [InlineData(1.01f, false, 0f)]
    public void ACurveClampsOnlyInsideItsKeyRange(float localX, bool reaches, float clampX)
    {
        // Local x runs along world y (turned 90 degrees about z); the profile's local y runs toward world -x.
        CurveMeshDeformer deformer = CurveDeformer(new Vector3(3f, 2f, 0.5f));

        bool result = deformer.TryGetClampX(2f + localX, out float x);

        Assert.Equal(reaches, result);
        Assert.Equal(clampX, x, 4);
    }

    [Fact]
    public void ACurvesBoundsSpanItsKeysAndItsBodyBehindTheProfile()
    {
        CurveMeshDeformer deformer = CurveDeformer(new Vector3(3f, 2f, 0.5f));
        deformer.BackThickness = 0.25f;
        deformer.SideSource = () => MeshSide.Left;
        host.Step();

        Bounds bounds = deformer.GetBounds();

        Assert.Equal(0.5f, deformer.CurveYRange.max, 0.01f);
        Assert.Equal(0f, deformer.CurveYRange.min, 0.01f);
        // The near side is the curve's highest point, 3 - 0.5; the far side is the object's x plus
        // the back thickness, 3 + 0.25. The y range is the key range 0..1 moved up by 2.
        Assert.Equal(2.5f, bounds.Min.X, 0.01f);
        Assert.Equal(3.25f, bounds.Max.X, 0.01f);
        Assert.Equal(2f, bounds.Min.Y, 4);
        Assert.Equal(3f, bounds.Max.Y, 4);
        Assert.Equal(MeshSide.Left, deformer.GetSide());
    }

    [Fact]
    public void TheBackLayerDeformerNeverCutsInsideTheOutline()
    {
        // Outline columns 2..7 of 10 on rows 1..8 of 10, under a 1 x 1 blank with its bottom centre at the origin.
        ShapeAssetData asset = BladeFixtures.Asset(10, 10, y => y is >= 1 and <= 8 ? (2, 7) : (-1, -1));
        var generator = new GameObject("Sword_root").AddComponent<MeshGenerator>();
        generator.SetCellsCount(10, 10);
        generator.Initialize(asset.WorldSize, BladeFixtures.BladeMaterial(), BladeFixtures.BladeMaterial());
        var main = new PointMeshDeformer();
        var back = new BackLayerMeshDeformer(asset.BorderTextureData, generator);
        // The wrapper is bound once and follows later changes to the point deformer, so each new
        // main.Configure below changes what it answers.
        back.Configure(main);
        // Column ratios divide by the last column index, 9, not by the column count: column 7
        // stands at about 0.278 on the blank that runs from -0.5 to 0.5.
        float outlineRight = -0.5f + 7f / 9f;

        main.Configure(new Vector3(-0.2f, 0.5f, 0f), MeshSide.Right);
        Assert.True(back.TryGetClampX(0.5f, out float inside));
        main.Configure(new Vector3(0.45f, 0.5f, 0f), MeshSide.Right);
        Assert.True(back.TryGetClampX(0.5f, out float outside));
        // At height 0.95 the outline has no row, so nothing holds the clamp back and the point's
        // own -0.2 comes through.
        main.Configure(new Vector3(-0.2f, 0.5f, 0f), MeshSide.Right);
        Assert.True(back.TryGetClampX(0.95f, out float aboveTop));
        main.Configure(new Vector3(0.2f, 0.5f, 0f), MeshSide.Left);
        Assert.True(back.TryGetClampX(0.5f, out float left));

        Assert.Equal(outlineRight, inside, 4);
        Assert.Equal(0.45f, outside, 4);
        Assert.Equal(-0.2f, aboveTop, 4);
        Assert.Equal(-0.5f + 2f / 9f, left, 4);
        Assert.Equal(MeshSide.Left, back.GetSide());
    }

    /// <summary>
    /// The inner values are worked out from the input, not from values already smoothed: (0 + 2 * 4
    /// + 0) / 4 and (4 + 2 * 0 + 4) / 4 both give 2. Lists of two or fewer come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 4, 0, 4 }, new float[] { 0, 2, 2, 4 })]
    [InlineData(new float[] { 5 }, new float[] { 5 })]
    [InlineData(new float[0], new float[0])]
    [InlineData(new float[] { 1, 3 }, new float[] { 1, 3 })]
    public void SmoothingKeepsTheEndsAndAveragesTheRest(float[] input, float[] expected)
    {
        // The leftover 99 shows that the buffer is emptied before it is filled.
        var buffer = new List<float> { 99f };
        float[] copy = (float[])input.Clone();

        List<float> result = LaplacianSmoother.Smooth(input, buffer);

        Assert.Same(buffer, result);
        Assert.Equal(expected, result);
        Assert.Equal(copy, input);
    }

    private static CurveMeshDeformer CurveDeformer(Vector3 position)
    {
        var go = new GameObject("Grinder");
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, 0f, 90f);
        // The curve is set before the mesh deformer is added, so the profile is already in place
        // when that component joins the object.
        go.AddComponent<DeformerCurve>().XyCurve = AnimationCurve.Linear(0f, 0.5f, 1f, 0f);
        return go.AddComponent<CurveMeshDeformer>();
    }
}
