namespace Anvilory.ContentTool;

/// <summary>The scratch mark a blade leaves on sliced objects: a few tapered strokes.</summary>
internal static class DecalContent
{
    public const string ScratchDecal = "Textures/Sliceable/scratch_decal";
    private const int Size = 128;

    public static void Write(ContentFiles files)
    {
        var alpha = new float[Size * Size];
        (double Offset, double Width)[] strokes = [(-0.12, 0.05), (0.0, 0.08), (0.14, 0.04)];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                double u = (x + 0.5) / Size - 0.5, v = (y + 0.5) / Size - 0.5;
                // Strokes run diagonally; distance across a stroke decides its coverage, tapering to the ends.
                double along = (u + v) * 0.7071, across = (u - v) * 0.7071;
                double taper = Math.Max(0, 1 - Math.Abs(along) / 0.45);
                float a = 0;
                foreach (var (offset, width) in strokes)
                {
                    double d = Math.Abs(across - offset) / (width * 0.5 * taper + 1e-6);
                    a = Math.Max(a, (float)Math.Clamp(1.5 - d, 0, 1) * (float)Math.Sqrt(taper));
                }

                alpha[x + y * Size] = a;
            }
        }

        files.AlphaPng(ScratchDecal, alpha, Size, Size);
    }
}
