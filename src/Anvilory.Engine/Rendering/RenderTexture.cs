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

    public RenderTexture(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        _ = format;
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

    /// <summary>Always 32-bit colour, 8 bits per channel.</summary>
    public RenderTextureFormat Format => RenderTextureFormat.ARGB32;

    /// <summary>False after <see cref="Release"/>: the backend frees its copy and starts from a clear one when next drawn into.</summary>
    public bool IsCreated { get; private set; } = true;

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

    /// <summary>Drops the contents (the backend frees its texture); drawing into it again brings it back.</summary>
    public void Release()
    {
        if (IsCreated)
        {
            IsCreated = false;
            MarkChanged();
        }
    }

    internal void MarkDrawn()
    {
        IsCreated = true;
        ContentVersion++;
    }
}
