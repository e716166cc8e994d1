namespace Anvilory.Framework.Foundation.Native;

/// <summary>A native image loader behind <see cref="TextureManager"/>; handles are opaque, <see cref="IntPtr.Zero"/> meaning none.</summary>
public interface ITextureLoader
{
    /// <summary>Stores the callbacks that report an asynchronous load: (texture id, native handle).</summary>
    void Init(Action<IntPtr, IntPtr> loadCallback, Action<IntPtr, IntPtr> failCallback);

    TextureInfo GetInfo(string imagePath);

    IntPtr LoadTexture(string imagePath, bool doMipMaps);

    /// <summary>A handle whose image is filled later, reported through the load or fail callback under this handle.</summary>
    IntPtr LoadTextureAsync(string imagePath, bool doMipMaps);

    void ReleaseTexture(IntPtr handle);

    void Deinit();
}
