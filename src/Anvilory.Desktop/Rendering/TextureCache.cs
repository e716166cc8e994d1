using Raylib_cs;
using EngineTexture = Anvilory.Engine.Rendering.Texture;
using Texture2D = Anvilory.Engine.Assets.Texture2D;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Device copies of engine textures: a <see cref="Texture2D"/> is uploaded when its version changes (Apply, sampling
/// state), a <see cref="RenderTexture"/> becomes a raylib render texture, created clear on first use and freed on
/// Release. Copies of destroyed textures are freed by <see cref="Collect"/>. Main (GL) thread only.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, (uint Id, int Width, int Height, int Version)> images = [];
    private readonly Dictionary<RenderTexture, (RenderTexture2D Target, int Version)> targets = [];
    private readonly Dictionary<RenderTexture, int> writes = [];
    private readonly RenderWarnings warnings;
    private readonly List<EngineTexture> dead = [];

    public TextureCache(RenderWarnings warnings)
    {
        this.warnings = warnings;
        White = Solid(new Color32(255, 255, 255, 255));
        Clear = Solid(new Color32(0, 0, 0, 0));
        Missing = Checker();
    }

    /// <summary>What an unset texture slot samples.</summary>
    public uint White { get; }

    /// <summary>What a released render texture samples.</summary>
    public uint Clear { get; }

    /// <summary>What a texture that is set but gone samples: a loud checker.</summary>
    public uint Missing { get; }

    /// <summary>
    /// The device texture to sample for a material slot: <paramref name="unset"/> when nothing was put there, the
    /// checker (with one warning) when what was put there is destroyed or of an unknown kind.
    /// </summary>
    public uint Resolve(EngineTexture? texture, bool wasSet, uint unset, string context)
    {
        if (!wasSet)
        {
            return unset;
        }

        if (!texture.IsAlive())
        {
            // A slot set to null on purpose is an empty slot, not a missing texture.
            if (texture is null)
            {
                return unset;
            }

            warnings.Once("texture:" + context, $"texture of {context} is destroyed, drawing a checker");
            return Missing;
        }

        switch (texture)
        {
            case Texture2D image:
                return Upload(image);
            case RenderTexture rt:
                return rt.IsCreated ? Target(rt).Texture.Id : Clear;
            default:
                warnings.Once("texture:" + texture!.GetType().Name, $"textures of type {texture.GetType().Name} cannot be drawn, drawing a checker");
                return Missing;
        }
    }

    /// <summary>The framebuffer of a render texture about to be drawn into; the write is counted.</summary>
    public uint TargetForDrawing(RenderTexture rt)
    {
        writes[rt] = writes.GetValueOrDefault(rt) + 1;
        return Target(rt).Id;
    }

    /// <summary>How often the render texture was bound for drawing: what it shows changes only then.</summary>
    public int Writes(RenderTexture rt) => writes.GetValueOrDefault(rt);

    /// <summary>The raylib render texture behind an engine one, created (clear) when missing or resized.</summary>
    public RenderTexture2D Target(RenderTexture rt)
    {
        if (targets.TryGetValue(rt, out var entry) && entry.Target.Texture.Width == rt.Width && entry.Target.Texture.Height == rt.Height)
        {
            if (entry.Version != rt.Version)
            {
                ApplySampling(entry.Target.Texture.Id, rt);
                targets[rt] = (entry.Target, rt.Version);
            }

            return entry.Target;
        }

        if (targets.Remove(rt, out var old))
        {
            Raylib.UnloadRenderTexture(old.Target);
        }

        // Made in the middle of a frame: whatever was bound stays bound.
        uint bound = Rlgl.GetActiveFramebuffer();
        RenderTexture2D target = Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableFramebuffer(bound);
        ApplySampling(target.Texture.Id, rt);
        targets[rt] = (target, rt.Version);
        return target;
    }

    /// <summary>Frees device copies of destroyed textures and of released render textures.</summary>
    public void Collect()
    {
        dead.Clear();
        foreach (Texture2D t in images.Keys)
        {
            if (!t.IsAlive())
            {
                dead.Add(t);
            }
        }

        foreach (RenderTexture t in targets.Keys)
        {
            if (!t.IsAlive() || !t.IsCreated)
            {
                dead.Add(t);
            }
        }

        foreach (EngineTexture t in dead)
        {
            Free(t);
        }
    }

    public void Dispose()
    {
        foreach (var (id, _, _, _) in images.Values)
        {
            Rlgl.UnloadTexture(id);
        }

        foreach (var (target, _) in targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        images.Clear();
        targets.Clear();
        Rlgl.UnloadTexture(White);
        Rlgl.UnloadTexture(Clear);
        Rlgl.UnloadTexture(Missing);
    }

    private uint Upload(Texture2D image)
    {
        if (images.TryGetValue(image, out var entry) && entry.Version == image.Version)
        {
            return entry.Id;
        }

        ReadOnlySpan<Color32> pixels = image.UploadPixels;
        fixed (Color32* p = pixels)
        {
            if (images.ContainsKey(image) && entry.Width == image.Width && entry.Height == image.Height)
            {
                Rlgl.UpdateTexture(entry.Id, 0, 0, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                if (images.ContainsKey(image))
                {
                    Rlgl.UnloadTexture(entry.Id);
                }

                entry.Id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }

        ApplySampling(entry.Id, image);
        images[image] = (entry.Id, image.Width, image.Height, image.Version);
        return entry.Id;
    }

    private void Free(EngineTexture texture)
    {
        if (texture is Texture2D image && images.Remove(image, out var entry))
        {
            Rlgl.UnloadTexture(entry.Id);
        }
        else if (texture is RenderTexture rt && targets.Remove(rt, out var target))
        {
            writes.Remove(rt);
            Raylib.UnloadRenderTexture(target.Target);
        }
    }

    private static void ApplySampling(uint id, EngineTexture texture)
    {
        int filter = texture.FilterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int wrap = texture.WrapMode switch
        {
            TextureWrapMode.Repeat => Rlgl.TEXTURE_WRAP_REPEAT,
            TextureWrapMode.Mirror => Rlgl.TEXTURE_WRAP_MIRROR_REPEAT,
            _ => Rlgl.TEXTURE_WRAP_CLAMP,
        };
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
    }

    private static uint Solid(Color32 colour)
    {
        Color32* p = stackalloc Color32[1];
        p[0] = colour;
        return Rlgl.LoadTexture(p, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    private static uint Checker()
    {
        const int Size = 8;
        Color32* p = stackalloc Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                p[y * Size + x] = ((x + y) & 1) == 0 ? new Color32(255, 0, 255, 255) : new Color32(20, 20, 20, 255);
            }
        }

        uint id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        return id;
    }
}
