namespace Anvilory.Framework.Foundation.Native;

/// <summary>
/// Loads image files into textures through a registered native loader, or from the file itself when there is none.
/// Native images have no pixels on this platform: a texture made for a native handle keeps its size only. Main thread,
/// except the loader's callbacks, which may come from any thread.
/// </summary>
public static class TextureManager
{
    private const int EmptySize = 4;

    private static readonly Dictionary<IntPtr, Texture2D> loadingTextures = [];
    private static readonly Dictionary<Texture2D, IntPtr> handles = [];
    private static ITextureLoader? loader;
    private static bool isInitialized;

    /// <summary>Replaces the loader; the previous one is released first.</summary>
    public static void RegisterLoader(ITextureLoader? textureLoader)
    {
        loader?.Deinit();
        loader = textureLoader;
        isInitialized = false;
    }

    /// <summary>A loaded texture; an empty 4 x 4 one when the loader gives no handle or the file cannot be read.</summary>
    public static Texture2D LoadTexture(string path, bool doMipMaps)
    {
        if (loader == null)
        {
            return Texture2D.FromFile(path) ?? new Texture2D(EmptySize, EmptySize);
        }

        EnsureInitialized();
        IntPtr handle = loader.LoadTexture(path, doMipMaps);
        if (handle == IntPtr.Zero)
        {
            return new Texture2D(EmptySize, EmptySize);
        }

        TextureInfo info = loader.GetInfo(path);
        var texture = new Texture2D(Math.Max(info.width, 1), Math.Max(info.height, 1));
        lock (loadingTextures)
        {
            handles[texture] = handle;
        }

        return texture;
    }

    /// <summary>A placeholder of the preload size at once; it stays recorded under its handle until the loader reports.</summary>
    public static Texture2D LoadTextureAsync(string path, bool doMipMaps, int preloadWidth, int preloadHeight)
    {
        var texture = new Texture2D(Math.Max(preloadWidth, 1), Math.Max(preloadHeight, 1));
        if (loader == null)
        {
            Texture2D? loaded = Texture2D.FromFile(path);
            if (loaded != null)
            {
                texture.Reinitialize(loaded.Width, loaded.Height);
                texture.SetPixels32(loaded.GetPixels32());
                texture.Apply();
            }

            return texture;
        }

        EnsureInitialized();
        IntPtr handle = loader.LoadTextureAsync(path, doMipMaps);
        if (handle != IntPtr.Zero)
        {
            lock (loadingTextures)
            {
                loadingTextures[handle] = texture;
                handles[texture] = handle;
            }
        }

        return texture;
    }

    /// <summary>Forgets the texture and releases its native handle.</summary>
    public static void UnloadTexture(Texture2D texture)
    {
        IntPtr handle;
        lock (loadingTextures)
        {
            if (!handles.Remove(texture, out handle))
            {
                return;
            }

            loadingTextures.Remove(handle);
        }

        loader?.ReleaseTexture(handle);
    }

    private static void EnsureInitialized()
    {
        if (!isInitialized)
        {
            loader!.Init(OnTextureLoad, OnTextureFail);
            isInitialized = true;
        }
    }

    private static void OnTextureLoad(IntPtr textureId, IntPtr handle)
    {
        lock (loadingTextures)
        {
            if (loadingTextures.Remove(textureId, out Texture2D? texture))
            {
                handles[texture] = handle;
            }
        }
    }

    private static void OnTextureFail(IntPtr textureId, IntPtr handle)
    {
        lock (loadingTextures)
        {
            if (loadingTextures.Remove(textureId, out Texture2D? texture))
            {
                handles.Remove(texture);
            }
        }
    }
}
