namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Where a lit draw works its lighting out: per vertex when its triangles are so small on screen that lighting every
/// pixel between the vertices changes nothing one can see, and saves a software rasteriser most of the shading.
/// </summary>
internal static class LightingRate
{
    /// <summary>Screen pixels of the mesh's box per triangle at or under which a draw is lit per vertex.</summary>
    public const float MaxPixelsPerTriangle = 16f;

    /// <summary>
    /// True when <paramref name="triangles"/> triangles share the screen box of <paramref name="bounds"/> (mesh space,
    /// taken to clip space by <paramref name="meshToClip"/>) at no more than <see cref="MaxPixelsPerTriangle"/> pixels
    /// each. A box reaching behind the eye is never dense: its screen size is unknown.
    /// </summary>
    public static bool PerVertex(in Bounds bounds, in Matrix4x4 meshToClip, int viewportWidth, int viewportHeight, int triangles)
    {
        if (triangles <= 0 || viewportWidth <= 0 || viewportHeight <= 0)
        {
            return false;
        }

        Vector3 min = bounds.Min;
        Vector3 max = bounds.Max;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            Vector4 clip = Vector4.Transform(new Vector4(p, 1f), meshToClip);
            if (clip.W <= 1e-5f)
            {
                return false;
            }

            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            low = Vector2.Min(low, ndc);
            high = Vector2.Max(high, ndc);
        }

        float pixels = (high.X - low.X) * 0.5f * viewportWidth * (high.Y - low.Y) * 0.5f * viewportHeight;
        return pixels <= triangles * MaxPixelsPerTriangle;
    }
}
