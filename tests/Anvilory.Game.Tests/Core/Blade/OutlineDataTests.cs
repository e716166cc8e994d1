/*
 * Checks how a picture is reduced to per-row data and how that data is read back. One factory
 * stores each row's left and right opaque columns, and a sampler answers from them in pixels or
 * ratios, also for a grid of another size. The other factory stores one red value per row.
 * Pictures are drawn as text, bottom row first, so array positions can be read straight off the
 * strings.
 */
using Anvilory.Game.Core.Blade;

namespace Anvilory.Game.Tests.Core.Blade;

public sealed class OutlineDataTests
{
    // Rows bottom first: '#' opaque, '+' alpha 0.99, '.' transparent.
    private static Texture2D Picture(params string[] rowsBottomFirst)
    {
        // The width comes from the first string, so the others must not be longer or shorter.
        var texture = new Texture2D(rowsBottomFirst[0].Length, rowsBottomFirst.Length);
        for (int y = 0; y < rowsBottomFirst.Length; y++)
        {
            for (int x = 0; x < rowsBottomFirst[y].Length; x++)
            {
                byte a = rowsBottomFirst[y][x] switch { '#' => 255, '+' => 252, _ => 0 };
                // Red is ten times the row number, which lets the gradient test tell from a value
                // which row it came from.
                texture.SetPixel(x, y, new Color32((byte)(10 * y), 0, 0, a));
            }
        }

        return texture;
    }

    [Fact]
    public void OutlineDataKeepsTheFirstRunOfOpaqueRows()
    {
        BorderTextureData data = BorderTextureDataFactory.Create(Picture(
            ".....",
            ".##+.",
            "..#..",
            "+++++",
            "#...#",
            "....."));

        Assert.Equal((4, 5, 1, 2), (data.XMax, data.YMax, data.BottomY, data.TopY));
        // Each row takes two entries, left then right, so row y starts at 2 * y. Row 1 ends at
        // column 2 because '+' is not opaque enough. Row 3 has no '#' and ends the run, so row 4
        // stays -1 despite its opaque pixels.
        Assert.Equal(new short[] { -1, -1, 1, 2, 2, 2, -1, -1, -1, -1, -1, -1 }, data.Borders);
        Assert.Equal((5, 6), (data.GetWidth(), data.GetHeight()));
    }

    [Fact]
    public void AnEmptyPictureHasNoBottomRowAndItsTopAtTheLastRow()
    {
        BorderTextureData data = BorderTextureDataFactory.Create(Picture("...", "+++"));

        Assert.Equal((-1, 1), (data.BottomY, data.TopY));
        Assert.All(data.Borders, b => Assert.Equal(-1, b));
    }

    [Fact]
    public void OutlineDataAndGradientsCompareByValueWithTheirArraysByIdentity()
    {
        short[] borders = [1, 2];
        // Both share one array and are equal; the copy with the same contents in a new array is
        // not.
        var a = new BorderTextureData(3, 0, borders, 0, 0);
        var same = new BorderTextureData(3, 0, borders, 0, 0);
        var copy = new BorderTextureData(3, 0, [1, 2], 0, 0);
        BorderTextureData? none = null;

        Assert.True(a == same && a.GetHashCode() == same.GetHashCode());
        Assert.True(a != copy);
        Assert.True(none == null && a != none);

        byte[] values = [1];
        Assert.Equal(new ShapeGradient(values, 1, 0, 0), new ShapeGradient(values, 1, 0, 0));
        Assert.NotEqual(new ShapeGradient(values, 1, 0, 0), new ShapeGradient([1], 1, 0, 0));
        Assert.Equal(new ShapeGradient(values, 1, 0, 0).GetHashCode(), new ShapeGradient(values, 1, 0, 0).GetHashCode());
    }

    [Fact]
    public void TheSamplerAnswersRowsColumnsAndRatios()
    {
        var sampler = new BorderTextureSampler(new BorderTextureData(10, 4, [-1, -1, 2, 8, 4, 6, 5, 5, -1, -1], 1, 3));

        Assert.Equal(8, sampler.Sample(MeshSide.Right, 1));
        Assert.Equal(4, sampler.Sample(MeshSide.Left, 2));
        Assert.Equal(-1, sampler.Sample(MeshSide.Left, 0));
        Assert.Equal((1, 3), (sampler.SampleBottomY(), sampler.SampleTopY()));
        Assert.Equal((0.25f, 0.75f), (sampler.GetBottomYRatio(), sampler.GetTopYRatio()));
        Assert.Equal(0.2f, sampler.GetBottomXRatio(MeshSide.Left));
        Assert.Equal(0.5f, sampler.GetTopXRatio(MeshSide.Right));
        // Ratio 0.5 of 4 is row 2, whose right border is 6 of 10. A row without outline is not
        // filtered out: its -1 becomes -0.1.
        Assert.Equal(0.6f, sampler.GetBorderXRatio(0.5f, MeshSide.Right));
        Assert.Equal(-0.1f, sampler.GetBorderXRatio(0f, MeshSide.Right));

        // A 6 x 3 sampler spans 0..5 and 0..2. Its row 1 reads source row 2, and the border there
        // scales to 6 * 5 / 10 = 3. Bottom and top drop their fractions: 0.5 becomes 0 and 1.5
        // becomes 1.
        var half = new BorderTextureSampler(sampler.Data, 6, 3);
        Assert.Equal(3, half.Sample(MeshSide.Right, 1));
        Assert.Equal((0, 1), (half.SampleBottomY(), half.SampleTopY()));
    }

    [Fact]
    public void GradientsTakeTheRedOfEachRowsFirstVisiblePixel()
    {
        ShapeGradient gradient = ShapeGradientFactory.Create(Picture(
            ".....",
            "..+##",
            ".....",
            "...#.",
            "....."));

        // A '+' counts as visible here. The empty row 2 between two visible ones keeps 0 and is
        // not filled from its neighbours, whereas ratios below the first or above the last visible
        // row take that row's value.
        Assert.Equal(new byte[] { 0, 10, 0, 30, 0 }, gradient.Gradients);
        Assert.Equal((5, 1, 3), (gradient.Height, gradient.BottomY, gradient.TopY));
        Assert.True(gradient.TryGetGradient(0.5f, out float middle));
        Assert.Equal(0f, middle);
        gradient.TryGetGradient(0f, out float belowFirst);
        Assert.Equal(10f / 255f, belowFirst);
        gradient.TryGetGradient(1f, out float aboveLast);
        Assert.Equal(30f / 255f, aboveLast);
    }

    [Fact]
    public void AGradientWithoutRowsGivesZero()
    {
        // Having no rows is not a failure: the call still returns true, with 0.
        Assert.True(new ShapeGradient().TryGetGradient(0.5f, out float value));
        Assert.Equal(0f, value);
        Assert.True(ShapeGradientFactory.Create(Picture("..", "..")).TryGetGradient(0.5f, out value));
        Assert.Equal(0f, value);
    }
}
