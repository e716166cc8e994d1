namespace Anvilory.Engine.Rendering;

/// <summary>
/// A texture the backend draws into (32-bit colour, optional depth). Headless it has no texels: what is drawn into it is
/// recorded by <see cref="Graphics"/> for the backend. Temporary textures come from a pool and go back with
/// <see cref="ReleaseTemporary"/>. Main thread only.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> pool = [];
    private readonly int width;
    private readonly int height;

    public RenderTexture(int width, int height, int depthBits = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        DepthBits = depthBits;
        Name = $"RenderTexture {width}x{height}";
    }

    public override int Width => width;

    public override int Height => height;

    public int DepthBits { get; }

    /// <summary>True while handed out by <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary { get; private set; }

    /// <summary>Grows whenever something is drawn into the texture (a blit, a command buffer, a camera).</summary>
    public int ContentVersion { get; private set; }

    /// <summary>A pooled texture of that size; give it back with <see cref="ReleaseTemporary"/> in the same frame.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            RenderTexture candidate = pool[i];
            if (candidate.width == width && candidate.height == height && candidate.DepthBits == depthBits && candidate.IsAlive())
            {
                pool.RemoveAt(i);
                candidate.IsTemporary = true;
                return candidate;
            }
        }

        return new RenderTexture(width, height, depthBits) { IsTemporary = true };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || !texture.IsTemporary)
        {
            return;
        }

        texture.IsTemporary = false;
        pool.Add(texture);
    }

    /// <summary>Number of textures waiting in the pool.</summary>
    public static int PooledCount => pool.Count;

    /// <summary>Empties the pool (the engine reset does this between tests).</summary>
    public static void ClearPool() => pool.Clear();

    internal void MarkDrawn() => ContentVersion++;
}
