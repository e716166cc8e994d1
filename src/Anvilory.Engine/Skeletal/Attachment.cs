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

    /// <summary>The offset applied to the attachment's own points, its rotation's sine and cosine worked out once.</summary>
    internal readonly struct Placement
    {
        private readonly Vector2 offset;
        private readonly Vector2 scale;
        private readonly float c;
        private readonly float s;

        private Placement(Attachment a)
        {
            float r = a.Rotation * MathF.PI / 180f;
            c = MathF.Cos(r);
            s = MathF.Sin(r);
            offset = new Vector2(a.X, a.Y);
            scale = new Vector2(a.ScaleX, a.ScaleY);
        }

        public static Placement Of(Attachment a) => new(a);

        public Vector2 Apply(Vector2 p)
        {
            float x = p.X * scale.X;
            float y = p.Y * scale.Y;
            return new Vector2(offset.X + (c * x) - (s * y), offset.Y + (s * x) + (c * y));
        }
    }
}
