/*
 * Drives the sharpener, border polisher and smoother over a small synthetic blade and checks the
 * edges and the sharpening progress they leave. The constructor builds the blade, its outline data
 * and one SharpenProgress; MakeTool then binds a polisher to these. A test shapes rows with
 * SetRow, calls Prepare once, and then moves the tool and calls RunUpdate as a frame would.
 * Results are read from the Front and Back layers, whose distance at an edge is the bevel.
 */
using Anvilory.Game.Content.Polish;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Polishers;
using Anvilory.Game.Tests.Core.Blade;

namespace Anvilory.Game.Tests.Core.Polishers;

public sealed class PolishersTests : IDisposable
{
    // A 10 x 4 grid, 1 wide and 2 high, bottom centre at the origin: edges at x = -0.5 and 0.5, rows every 0.5.
    // Each side's full bevel is 0.2 wide.
    private const float Ratio = 0.2f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the first
    /// GameObject is made.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Start();
    private readonly MeshGenerator generator;
    private readonly ShapeAssetData asset;
    private readonly SharpenProgress progress;
    /// <summary>
    /// The sharpener moves the Front edge inward and leaves the Back edge in place, so Back keeps
    /// the blade's outline while Front shows how deep the bevel is.
    /// </summary>
    private readonly MeshLayerAccess front;
    private readonly MeshLayerAccess back;

    public PolishersTests()
    {
        // Formatted with the invariant culture, since a decimal comma in the ratio would break the
        // JSON. The borders hold 20 rows, matching yMax 19, and columns run from 0 to xMax 9.
        asset = AssetJson.Deserialize<ShapeAssetData>(FormattableString.Invariant($$"""
            { "shapeType": "BruteSword", "handleType": "BruteSword", "width": 1, "thickness": 0.1,
              "leftSharpeningRatio": {{Ratio}}, "rightSharpeningRatio": {{Ratio}},
              "borderTextureData": { "xMax": 9, "yMax": 19, "borders": [{{Outline()}}], "bottomY": 2, "topY": 17 } }
            """))!;
        var root = new GameObject("Sword_root");
        generator = root.AddComponent<MeshGenerator>();
        // Four cells in height give five rows, 0 to 4, so row 2 lies at y = 1, where most of the
        // tools below are placed.
        generator.SetCellsCount(10, 4);
        generator.Initialize(new Vector3(1f, 2f, 0.1f), BladeFixtures.BladeMaterial(), BladeFixtures.BladeMaterial());
        progress = new SharpenProgress(generator, asset);
        front = generator.CreateLayerAccess(MeshLayer.Front);
        back = generator.CreateLayerAccess(MeshLayer.Back);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void HoldingTheSharpenerStillDeepensNothingAndMovingDeepensByTheDistance()
    {
        (PolishersContainer tool, Sharpener sharpener) = MakeSharpener(new Vector3(0.5f, 1f, 0f));
        int events = 0;
        // The event is static, so the handler is removed in the finally block; left behind, it
        // would go on counting for other tests.
        Game.Core.Polishers.Sharpener.OnSharpen += Count;
        try
        {
            // Prepare comes after the tool has been placed, and two updates without movement must
            // then leave both the edge and the event count alone.
            sharpener.Prepare();
            sharpener.RunUpdate();
            sharpener.RunUpdate();
            Assert.Equal(0.5f, front.GetEdgeXLocal(2, MeshSide.Right), 5);
            Assert.Equal(0, events);

            tool.Transform.Position += new Vector3(0f, 0.1f, 0f);
            sharpener.RunUpdate();
            // The depth follows from the distance moved, 0.1, times the speed factor in the data,
            // not from the number of updates.
            float step = 0.1f * DataHub.Instance.Polishers.MoveSpeedToSharpenSpeed;
            Assert.Equal(0.5f - step, front.GetEdgeXLocal(2, MeshSide.Right), 4);
            // The tool is 0.3 wide and stands at the right edge, so the left edge is out of reach.
            // The Back layer must not move either.
            Assert.Equal(-0.5f, front.GetEdgeXLocal(2, MeshSide.Left), 5);
            Assert.Equal(0.5f, back.GetEdgeXLocal(2, MeshSide.Right), 5);
            Assert.Equal(1, events);

            // The distance was used up by the previous update, so a further one without movement
            // adds nothing.
            sharpener.RunUpdate();
            Assert.Equal(0.5f - step, front.GetEdgeXLocal(2, MeshSide.Right), 4);
        }
        finally
        {
            Game.Core.Polishers.Sharpener.OnSharpen -= Count;
        }

        void Count(Sharpener s, float p) => events++;
    }

    [Fact]
    public void TheBevelStopsAtTheSideShareAndNeverPassesTheMiddleOfTheBackRow()
    {
        // Row 1 has been ground narrow: its Back edges sit at -0.1 and 0.1, so its middle (0) comes before the share.
        SetRow(back, 1, -0.1f, 0.1f);
        SetRow(front, 1, -0.1f, 0.1f);
        (PolishersContainer tool, Sharpener sharpener) = MakeSharpener(new Vector3(0f, 1f, 0f));
        // Wide enough to cover both edges at once.
        tool.Size = new Vector2(2f, 3f);
        sharpener.Prepare();
        // Moving up and down by 0.5 adds up to 20 units of travel while the tool stays over the
        // blade, far more than the bevel needs, so only the limits can stop it.
        for (int i = 0; i < 40; i++)
        {
            tool.Transform.Position += new Vector3(0f, i % 2 == 0 ? 0.5f : -0.5f, 0f);
            sharpener.RunUpdate();
        }

        // On a full-width row the limit is the share: 0.5 - 0.2 = 0.3.
        Assert.Equal(0.5f - Ratio, front.GetEdgeXLocal(2, MeshSide.Right), 4);
        Assert.Equal(-0.5f + Ratio, front.GetEdgeXLocal(2, MeshSide.Left), 4);
        // In row 1 the share would put the right edge at 0.1 - 0.2 = -0.1, past the middle, so it
        // stops at 0.
        Assert.Equal(0f, front.GetEdgeXLocal(1, MeshSide.Right), 4);
        Assert.Equal(0f, front.GetEdgeXLocal(1, MeshSide.Left), 4);
        // Row 1 got a bevel of only 0.1 a side and still counts as complete, because the middle
        // left no room for more.
        Assert.Equal(1f, progress.GetProgress(), 4);
    }

    [Fact]
    public void TheSharpenersSparksLightOnlyInFramesItChangedTheBlade()
    {
        // The effect templates are registered before the sparks component that needs them is
        // added.
        PolishVfxTemplates.Register();
        (PolishersContainer tool, Sharpener sharpener) = MakeSharpener(new Vector3(0.5f, 0.2f, 0f));
        SharpenerSparksVfx sparks = tool.GameObject.AddComponent<SharpenerSparksVfx>();
        sharpener.Prepare();
        host.Step();

        tool.Transform.Position += new Vector3(0f, 0.05f, 0f);
        sharpener.RunUpdate();
        host.Step();
        Assert.True(sparks.Sparks!.Power > 0f);

        // Still moving, but off the blade's rows: nothing bevelled, so the sparks go dark.
        tool.Transform.Position = new Vector3(0.5f, 5f, 0f);
        sharpener.RunUpdate();
        host.Step();
        Assert.Equal(0f, sparks.Sparks.Power);
    }

    /// <summary>
    /// Share 0.5 insets both Front edges by 0.1, to -0.4 and 0.4, and the result is 0.5 /
    /// FullPercent. From FullPercent upward it is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f / SharpenProgress.FullPercent)]
    [InlineData(0.97f, 0.97f / SharpenProgress.FullPercent)]
    [InlineData(SharpenProgress.FullPercent, 1f)]
    [InlineData(1f, 1f)]
    public void ProgressIsTheShareOfTheFullBevelAndNinetyEightPercentReadsAsFull(float share, float expected)
    {
        for (int y = 0; y < front.YCount; y++)
        {
            SetRow(front, y, -0.5f + share * Ratio, 0.5f - share * Ratio);
        }

        // The rows were written straight to the layer and not by a polisher, so the progress is
        // invalidated before it is read.
        progress.Invalidate();
        Assert.Equal(expected, progress.GetProgress(), 4);
    }

    [Fact]
    public void ARowGroundToNothingIsLeftOutOfTheProgress()
    {
        for (int y = 0; y < front.YCount; y++)
        {
            SetRow(front, y, -0.5f + Ratio, 0.5f - Ratio);
        }

        // Both layers of row 3 collapse onto x = 0.2, leaving no width to bevel. Counting it as a
        // share of nothing could give 0 / 0, and one NaN would spoil the whole value; the other
        // rows are full, so 1 is expected.
        SetRow(back, 3, 0.2f, 0.2f);
        SetRow(front, 3, 0.2f, 0.2f);
        progress.Invalidate();

        float value = progress.GetProgress();
        Assert.False(float.IsNaN(value));
        Assert.Equal(1f, value, 4);
    }

    [Fact]
    public void TheBorderPolisherStopsOnTheOutlineAndCarriesTheBevel()
    {
        // The outline spans columns 2..7 of 9 on its rows: x = -0.5 + 7 / 9 on the right.
        SetRow(front, 2, -0.4f, 0.4f);
        (PolishersContainer container, BorderPolisher polisher) = MakeTool<BorderPolisher>(new Vector3(0f, 1f, 0f), new Vector2(2f, 3f));
        GameObject tool = container.GameObject;
        polisher.Prepare();
        for (int i = 0; i < 30; i++)
        {
            tool.Transform.Position += new Vector3(0f, i % 2 == 0 ? 0.5f : -0.5f, 0f);
            polisher.RunUpdate();
        }

        // About 0.278. Row 2 starts with Back at 0.5 and Front at 0.4, a bevel of 0.1; when Back
        // is cut to the outline, Front moves along and ends near 0.178.
        float outlineRight = -0.5f + 7f / 9f;
        Assert.Equal(outlineRight, back.GetEdgeXLocal(2, MeshSide.Right), 4);
        Assert.Equal(-0.5f + 2f / 9f, back.GetEdgeXLocal(2, MeshSide.Left), 4);
        Assert.Equal(outlineRight - 0.1f, front.GetEdgeXLocal(2, MeshSide.Right), 4);
    }

    [Fact]
    public void TheSmootherOnlyPullsEdgesIn()
    {
        SetRow(front, 2, -0.3f, 0.3f);
        (_, Smoother smoother) = MakeTool<Smoother>(new Vector3(0f, 1f, 0f), new Vector2(2f, 1f));
        smoother.Prepare();
        smoother.RunUpdate();

        // The dent stays where it was; its neighbours come in toward it, the ends keep their place.
        Assert.Equal(0.3f, front.GetEdgeXLocal(2, MeshSide.Right), 4);
        // Weighting a row 1/2 and its two neighbours 1/4 each gives 0.125 + 0.25 + 0.075 = 0.45
        // here. The same average for row 2 is 0.4, outside its 0.3, so that row is not moved.
        Assert.Equal(0.45f, front.GetEdgeXLocal(1, MeshSide.Right), 4);
        Assert.Equal(-0.45f, front.GetEdgeXLocal(3, MeshSide.Left), 4);
        Assert.Equal(0.5f, front.GetEdgeXLocal(0, MeshSide.Right), 4);
    }

    /// <summary>
    /// At speed 0.5 a vertex covers half its own distance to 0.375: 0.5 goes to 0.4375 and 0.4 to
    /// 0.3875. At speed 1 both land on 0.375. The vertex at 0.3 is already inside and stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.375f, 0.375f)]
    [InlineData(0.5f, 0.4375f, 0.3875f)]
    public void TheSmootherMovesEachVertexByItsOwnDistanceToTheSmoothedEdge(float speed, float edge, float inner)
    {
        // Row 2 pinched to the middle: row 1's smoothed right edge is 0.375, inside its last two vertices (0.5, 0.4).
        SetRow(front, 2, 0f, 0f);
        // The field is not public, so it is found by name; renaming it breaks this test at run
        // time and not at compile time.
        System.Reflection.FieldInfo field = typeof(PolishersData).GetField("smootherSpeed", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        PolishersData data = DataHub.Instance.Polishers;
        // The data object is shared through DataHub, so the shipped speed is put back in the
        // finally block.
        object? shipped = field.GetValue(data);
        field.SetValue(data, speed);
        // Rebuilt after SetRow, so that the IsDirty check at the end reflects the smoother's
        // writes and not this preparation.
        generator.Rebuild();
        try
        {
            (_, Smoother smoother) = MakeTool<Smoother>(new Vector3(0f, 1f, 0f), new Vector2(2f, 1f));
            smoother.Prepare();
            smoother.RunUpdate();
        }
        finally
        {
            field.SetValue(data, shipped);
        }

        // Counts columns inward from the right edge of row 1, so 0 is the outermost vertex.
        float WorldX(int x) => front.MeshOrigin.TransformPoint(front.GetVertex(front.XCount - 1 - x, 1)).X;
        Assert.Equal(edge, WorldX(0), 4);
        Assert.Equal(inner, WorldX(1), 4);
        Assert.Equal(0.3f, WorldX(2), 4);
        Assert.True(generator.IsDirty);
    }

    /// <summary>
    /// Writes a left and right column for each of the 20 rows, with -1 for both where the row has
    /// no outline. Rows 2 to 17 match bottomY and topY in the asset.
    /// </summary>
    private static string Outline()
    {
        var borders = new List<int>();
        for (int y = 0; y < 20; y++)
        {
            bool inside = y is >= 2 and <= 17;
            borders.Add(inside ? 2 : -1);
            borders.Add(inside ? 7 : -1);
        }

        return string.Join(",", borders);
    }

    /// <summary>
    /// Spreads a row's vertices evenly from left to right; equal ends collapse the row to a point.
    /// The cast keeps the division from being done in integers, and the layer needs at least two
    /// columns.
    /// </summary>
    private static void SetRow(MeshLayerAccess layer, int y, float left, float right)
    {
        for (int x = 0; x < layer.XCount; x++)
        {
            float t = x / (float)(layer.XCount - 1);
            layer.SetXLocal(layer.GetVertexIndex(x, y), left + t * (right - left));
        }
    }

    private (PolishersContainer Tool, Sharpener Sharpener) MakeSharpener(Vector3 position) =>
        MakeTool<Sharpener>(position, new Vector2(0.3f, 3f));

    // Built inactive, as a template's copy is, so that the container finds its polishers when it wakes.
    private (PolishersContainer Tool, T Polisher) MakeTool<T>(Vector3 position, Vector2 size)
        where T : PolisherBase
    {
        var tool = new GameObject("Tool");
        tool.SetActive(false);
        T polisher = tool.AddComponent<T>();
        PolishersContainer container = tool.AddComponent<PolishersContainer>();
        container.Size = size;
        tool.SetActive(true);
        // The level hands out the same progress object that the tests read. Preparing the polisher
        // is left to the caller, after the position below is set.
        container.Bind(new PolishingLevel(generator, asset, () => progress), null);
        tool.Transform.Position = position;
        return (container, polisher);
    }
}
