namespace Anvilory.Engine.Skeletal;

/// <summary>What a slot shows: a shape or an image, placed by an offset from its bone. Shared, read-only at run time.</summary>
public abstract class Attachment
{
    protected Attachment(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds the attachment's triangles (positions in its own space before the offset) to the lists.</summary>
    internal abstract void Tessellate(List<Vector2> positions, List<Vector2> uvs, List<Color> colors, List<int> indices);

    /// <summary>The image to draw with, or null for flat-coloured triangles.</summary>
    internal virtual string? ImagePath => null;

    /// <summary>The offset applied to the attachment's own points.</summary>
    internal Vector2 Place(Vector2 p)
    {
        float r = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        float x = p.X * ScaleX;
        float y = p.Y * ScaleY;
        return new Vector2(X + (c * x) - (s * y), Y + (s * x) + (c * y));
    }
}
