namespace Anvilory.Desktop.Rendering;

/// <summary>
/// A box of framebuffer pixels (bottom-left origin, ends exclusive) that grows to hold world-space boxes seen through a
/// view-projection. A box reaching behind the eye makes it the whole framebuffer.
/// </summary>
internal struct PixelBox
{
    // Pixels added on every side, for rasterisation that reaches a little past a projected edge.
    private const int Margin = 2;

    private readonly int width;
    private readonly int height;

    public PixelBox(int width, int height)
    {
        this.width = width;
        this.height = height;
        X0 = Y0 = int.MaxValue;
        X1 = Y1 = int.MinValue;
    }

    public int X0 { get; private set; }

    public int Y0 { get; private set; }

    public int X1 { get; private set; }

    public int Y1 { get; private set; }

    public readonly bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public readonly bool IsWhole => X0 <= 0 && Y0 <= 0 && X1 >= width && Y1 >= height;

    public void AddWhole() => (X0, Y0, X1, Y1) = (0, 0, width, height);

    public void Add(in Bounds world, in Matrix4x4 worldToClip)
    {
        Vector3 min = world.Min;
        Vector3 max = world.Max;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector4 clip = Vector4.Transform(new Vector4(p, 1f), worldToClip);
            if (clip.W <= 1e-5f)
            {
                AddWhole();
                return;
            }

            float x = (clip.X / clip.W * 0.5f + 0.5f) * width;
            float y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
            X0 = Math.Clamp(Math.Min(X0, (int)MathF.Floor(x) - Margin), 0, width);
            Y0 = Math.Clamp(Math.Min(Y0, (int)MathF.Floor(y) - Margin), 0, height);
            X1 = Math.Clamp(Math.Max(X1, (int)MathF.Ceiling(x) + Margin), 0, width);
            Y1 = Math.Clamp(Math.Max(Y1, (int)MathF.Ceiling(y) + Margin), 0, height);
        }
    }
}
