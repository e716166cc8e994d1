using Anvilory.Engine.Skeletal;

namespace Anvilory.Engine.Tests.Skeletal;

public sealed class ShapeAttachmentTests
{
    // The triangles are kept between frames; an outline edited in place must still be triangulated afresh.
    [Fact]
    public void APolygonEditedInPlaceIsTriangulatedAgain()
    {
        var outline = new List<Vector2> { new(0f, 0f), new(1f, 0f), new(1f, 1f) };
        var shape = new ShapeAttachment("poly", Anvilory.Engine.Skeletal.ShapeKind.Polygon) { Vertices = outline };
        Assert.Equal(3, Tessellate(shape).Count);

        outline.Add(new Vector2(0f, 1f));
        Assert.Equal(6, Tessellate(shape).Count);

        // The first corner pushed inward is no longer an ear, so the square's first triangle would fold over.
        List<int> square = Tessellate(shape);
        outline[0] = new Vector2(0.6f, 0.5f);
        List<int> concave = Tessellate(shape);
        Assert.Equal(6, concave.Count);
        Assert.NotEqual(square, concave);
    }

    private static List<int> Tessellate(ShapeAttachment shape)
    {
        var indices = new List<int>();
        shape.Tessellate([], [], [], indices);
        return indices;
    }
}
