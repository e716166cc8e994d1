using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;

namespace Anvilory.Game.Tests.Core.Blade;

/// <summary>Strength grids at the world origin over small outlines; one pixel is 1 / W of a world unit wide.</summary>
public sealed class ShapeStrengthTests : IDisposable
{
    private readonly HeadlessHost host = HeadlessHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AOnePixelOutlineRowCountsItsBorderPixelOnce()
    {
        // Three pixels, the middle one the whole outline: two outside pixels.
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(3, 1, _ => (1, 1)));
        Assert.Equal(2, grid.OutsidePixelsToPush);

        var right = LineDeformer.Create(new Vector3(-1f, 0f, 0f), 1f, MeshSide.Right);
        grid.TryPushUntilBorder(right);

        Assert.Equal(1, grid.OutsidePixelsPushed);
        Assert.Equal(0.5f, grid.OutsideProgress);
        Assert.True(grid.Progress < 1f);
    }

    [Fact]
    public void AnOutlineWithoutInsideOrBorderPixelsHasNoInsideProgress()
    {
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(4, 2, _ => (-1, -1)));
        var right = LineDeformer.Create(new Vector3(0.5f, 0f, 0f), 1f, MeshSide.Right);

        grid.TryPushUntilBorder(right);

        Assert.Equal(0f, grid.InsideProgress);
        Assert.Equal(0.5f, grid.OutsideProgress);
        Assert.Equal(0.5f / 0.99f, grid.Progress, 5);
    }

    [Fact]
    public void ProgressStartsAtZeroAndPaysThePenaltyForInsideDamage()
    {
        // 12 x 10: columns 1 and 10 border, 2..9 inside on every row; 20 outside and 100 inside-and-border pixels.
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(12, 10, _ => (1, 10), insidePenalty: 2f));
        Assert.Equal(0f, grid.Progress);

        grid.TryPushUntilBorder(LineDeformer.Create(new Vector3(-1f, 0f, 0f), 1f, MeshSide.Right));
        grid.TryPushUntilBorder(LineDeformer.Create(new Vector3(2f, 0f, 0f), 1f, MeshSide.Left));
        Assert.Equal(1f, grid.Progress);

        // A hard push through ten inside-and-border pixels of one row: 10 % inside damage.
        LineDeformer deep = RowLine(grid, 6, 0.9f / 12f, MeshSide.Right);
        grid.TryPush(deep, 100f);

        Assert.Equal(10, grid.InsideAndBorderPixelsPushed);
        Assert.Equal(0.8f / 0.99f, grid.Progress, 5);
        Assert.Null(grid.SidesContactPosition);
    }

    [Fact]
    public void ClearingUpToTheOutlineNeverTakesABorderPixel()
    {
        // Rows 1..7 outlined at columns 2..7; rows 0, 8 and 9 have no outline.
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 10, y => y is >= 1 and <= 7 ? (2, 7) : (-1, -1)));
        var right = LineDeformer.Create(new Vector3(0.85f, 0f, 0f), 1f, MeshSide.Right);
        Assert.True(grid.TryPushUntilBorder(right));

        right.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        Assert.False(grid.TryPushUntilBorder(right));

        for (int y = 0; y < 10; y++)
        {
            bool outlined = y is >= 1 and <= 7;
            Assert.Equal(outlined ? 7 : -1, grid.GetContour(MeshSide.Right, y));
            Assert.Equal(outlined ? 2f : 0f, grid.GetStrength(7, y));
        }

        Assert.Equal(3 * 10 + 7 * 2, grid.OutsidePixelsPushed);
        Assert.Equal(0, grid.InsideAndBorderPixelsPushed);
        // Rows without outline ground right through, but outside the break band.
        Assert.Null(grid.SidesContactPosition);
    }

    [Fact]
    public void AWeakPushOnlyWeakensTheContourPixelAndTheNextFinishesIt()
    {
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 1, _ => (-1, -1)));
        var right = LineDeformer.Create(new Vector3(0.5f, 0f, 0f), 0f, MeshSide.Right);

        StrengthPushResult first = grid.TryPush(right, 0.05f);

        Assert.Equal(9, grid.GetContour(MeshSide.Right, 0));
        Assert.Equal(0.05f, grid.GetStrength(9, 0), 5);
        // The stop puts the line on the material front, the grid line of contour pixel 9.
        Assert.True(first.isSuccess);
        Assert.Equal(0.9f, first.stopPosition.X, 5);

        grid.TryPush(right, 0.05f);

        Assert.Equal(8, grid.GetContour(MeshSide.Right, 0));
        Assert.Equal(1, grid.OutsidePixelsPushed);
    }

    [Fact]
    public void RowsOfDifferentHardnessStopAtTheCommonFront()
    {
        // Row 0 is all outside (0.1 a pixel); row 1 has its right border at column 8 (strength 2).
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 2, y => y == 1 ? (1, 8) : (-1, -1)));
        var right = LineDeformer.Create(new Vector3(0f, -0.05f, 0f), 0.5f, MeshSide.Right);
        var strengths = new List<float> { 0.35f, 0.35f };

        grid.TryPush(right, strengths, out _);

        // Alone, row 0 would clear 9, 8 and 7; the border of row 1 holds both at column 8.
        Assert.Equal(7, grid.GetContour(MeshSide.Right, 0));
        Assert.Equal(0.15f, strengths[0], 5);
        Assert.Equal(8, grid.GetContour(MeshSide.Right, 1));
        Assert.Equal(2f - 0.25f, grid.GetStrength(8, 1), 5);
        Assert.Equal(0f, strengths[1], 5);
    }

    [Fact]
    public void ARowTheWheelDoesNotReachDoesNotHoldItBack()
    {
        // Both rows all outside (0.1 a pixel), already ground: row 0 to column 5, row 1 to column 4.
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 2, _ => (-1, -1)));
        grid.TryPush(RowLine(grid, 0, 0.55f, MeshSide.Right), 100f);
        grid.TryPush(RowLine(grid, 1, 0.45f, MeshSide.Right), 100f);
        Assert.Equal((5, 4), (grid.GetContour(MeshSide.Right, 0), grid.GetContour(MeshSide.Right, 1)));

        // A profile that stands clear of row 0 (at column 8) and deep into row 1: row 0's contour must not set the front.
        var wheel = new GameObject("Step").AddComponent<StepDeformer>();
        wheel.Split = grid.TransformPoint(0, 1).Y - 0.01f;
        var strengths = new List<float> { 0.25f, 0.25f };
        grid.TryPush(wheel, strengths, out _);

        Assert.Equal(5, grid.GetContour(MeshSide.Right, 0));
        Assert.Equal(2, grid.GetContour(MeshSide.Right, 1));
    }

    [Fact]
    public void GrindingThroughInsideTheBreakBandRecordsTheContactAndZeroesProgress()
    {
        // A long thin blade: 6 columns, 200 rows, border at columns 2 and 3 on every row.
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(6, 200, _ => (2, 3)));
        (int inBand, int outOfBand) = BandRows(grid);

        grid.TryPush(RowLine(grid, outOfBand, -1f, MeshSide.Right), 100f);
        Assert.Equal(-1, grid.GetContour(MeshSide.Right, outOfBand));
        Assert.Null(grid.SidesContactPosition);

        grid.TryPush(RowLine(grid, inBand, -1f, MeshSide.Right), 100f);

        Assert.Equal(grid.TransformPoint(0, inBand), grid.SidesContactPosition);
        Assert.Equal(0f, grid.Progress);
    }

    [Fact]
    public void APushMeetingMaterialRemovedFromTheOtherSideRecordsAContactAtNoCost()
    {
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(6, 200, _ => (2, 3)));
        (int row, _) = BandRows(grid);
        grid.TryPush(RowLine(grid, row, 3.5f / 6f, MeshSide.Left), 100f);
        Assert.Equal(4, grid.GetContour(MeshSide.Left, row));
        Assert.Null(grid.SidesContactPosition);

        // One strength per covered row: the line's bounds also touch the row below, which it does not reach.
        var strengths = new List<float> { 10f, 10f };
        grid.TryPush(RowLine(grid, row, -1f, MeshSide.Right), strengths, out _);

        // Pixels 5 (outside) and 4 (outside, next to the removed border pixel 3) cost their strength; 3 costs nothing.
        Assert.Equal(grid.TransformPoint(3, row), grid.SidesContactPosition);
        Assert.Equal(10f, strengths[0]);
        Assert.Equal(10f - 2f / 6f, strengths[1], 0.0001f);
    }

    [Fact]
    public void RemovingASideClearsItToTheOutlineAndLowersWhatIsLeftToPush()
    {
        (int l, int r)[] outline = [(-1, -1), (2, 7), (3, 6), (1, 8), (4, 5), (-1, -1)];
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 6, y => outline[y]));
        int toPush = grid.OutsidePixelsToPush;

        grid.RemoveSide(MeshSide.Left);
        grid.RemoveSide(MeshSide.Right);

        // Rows below and above the outline take its first and last row: left 2+2+3+1+4+4, right 2+2+3+1+4+4.
        Assert.Equal(toPush - 16 - 16, grid.OutsidePixelsToPush);
        int[] lefts = [2, 2, 3, 1, 4, 4];
        int[] rights = [7, 7, 6, 8, 5, 5];
        for (int y = 0; y < 6; y++)
        {
            Assert.Equal((lefts[y], rights[y]), (grid.GetContour(MeshSide.Left, y), grid.GetContour(MeshSide.Right, y)));
            Assert.Equal(0f, grid.GetStrength(lefts[y] - 1, y));
            Assert.True(grid.GetStrength(lefts[y], y) > 0f);
            Assert.Equal(0f, grid.GetStrength(rights[y] + 1, y));
        }

        Assert.Equal((0, 0), (grid.OutsidePixelsPushed, grid.InsideAndBorderPixelsPushed));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.RemoveSide(MeshSide.None));
    }

    [Fact]
    public void GrindingStepsAcrossTheBlankBringProgressToOneWithoutInsideDamage()
    {
        ShapeStrength grid = BladeFixtures.Strength(BladeFixtures.Asset(10, 10, y => y is >= 1 and <= 7 ? (2, 7) : y == 8 ? (4, 4) : (-1, -1)));
        Assert.Equal(100 - 7 * 6 - 1, grid.OutsidePixelsToPush);

        // A wheel pressed from each side in small steps, each a free clearing and a push, as the grinder does.
        Sweep(grid, MeshSide.Right, from: 1.2f, to: -0.2f);
        Assert.True(grid.Progress < 1f);
        Sweep(grid, MeshSide.Left, from: -0.2f, to: 1.2f);

        Assert.Equal(grid.OutsidePixelsToPush, grid.OutsidePixelsPushed);
        Assert.Equal(0, grid.InsideAndBorderPixelsPushed);
        Assert.Equal(1f, grid.Progress);
        Assert.Null(grid.SidesContactPosition);
    }

    private static void Sweep(ShapeStrength grid, MeshSide side, float from, float to)
    {
        var wheel = LineDeformer.Create(new Vector3(from, -0.1f, 0f), 1.2f, side);
        const float step = 0.05f;
        for (float x = from; side == MeshSide.Right ? x >= to : x <= to; x += side == MeshSide.Right ? -step : step)
        {
            wheel.Transform.Position = new Vector3(x, -0.1f, 0f);
            grid.TryPushUntilBorder(wheel);
            StrengthPushResult result = grid.TryPush(wheel, 0.004f);
            wheel.Transform.Position = result.stopPosition;
        }
    }

    // A line reaching only grid row `row`, at world x.
    private static LineDeformer RowLine(ShapeStrength grid, int row, float x, MeshSide side) =>
        LineDeformer.Create(new Vector3(x, grid.TransformPoint(0, row).Y - 0.001f, 0f), 0.002f, side);

    // A row inside the grinder data's break band and one outside it.
    private static (int inBand, int outOfBand) BandRows(ShapeStrength grid)
    {
        GrinderData data = DataHub.Instance.Grinder;
        float bottom = grid.TransformPoint(0, 0).Y;
        float top = grid.TransformPoint(0, grid.PixelsHeight - 1).Y;
        float low = bottom + (top - bottom) * data.BottomSwordBreakRatio;
        float high = top - (top - bottom) * data.TopSwordBreakRatio;
        int inBand = Enumerable.Range(0, grid.PixelsHeight).First(r => grid.TransformPoint(0, r).Y >= low && grid.TransformPoint(0, r).Y <= high);
        int outOfBand = Enumerable.Range(0, grid.PixelsHeight).First(r => grid.TransformPoint(0, r).Y < low);
        return (inBand, outOfBand);
    }

    // Right-side profile: x 0.75 below Split, 0 above it, over the grid's two rows.
    private sealed class StepDeformer : MeshDeformerBehaviour
    {
        public float Split { get; set; }

        public override bool TryGetClampX(float worldY, out float worldClampX)
        {
            worldClampX = worldY < Split ? 0.75f : 0f;
            return true;
        }

        public override Bounds GetBounds() => new(new Vector3(0.4f, 0.1f, 0f), new Vector3(0.8f, 0.202f, 0f));

        public override MeshSide GetSide() => MeshSide.Right;
    }
}
