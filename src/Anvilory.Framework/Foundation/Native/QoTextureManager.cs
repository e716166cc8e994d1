/*
 * Implements ITextureLoader without reading any image: both load methods return a zero handle,
 * which TextureManager answers with an empty or placeholder texture. Callbacks run only through
 * the static entry points, between Init and Deinit.
 */
namespace Anvilory.Framework.Foundation.Native;

/// <summary>The plug-in set's native texture loader; on Android it loads nothing and reports empty handles.</summary>
public static class QoTextureManager
{
    public static void RuntimeInitialize()
    {
    }

    /// <summary>A loader that stores its callbacks and loads nothing.</summary>
    public sealed class QoTextureLoader : ITextureLoader
    {
        /// <summary>
        /// Static, so loader instances share one pair: a later Init replaces it, and Deinit on one
        /// instance silences the others.
        /// </summary>
        private static Action<IntPtr, IntPtr>? onLoad;
        private static Action<IntPtr, IntPtr>? onFail;

        public static void OnTextureLoad(IntPtr textureId, IntPtr handle) => onLoad?.Invoke(textureId, handle);

        public static void OnTextureFail(IntPtr textureId, IntPtr handle) => onFail?.Invoke(textureId, handle);

        public void Init(Action<IntPtr, IntPtr> loadCallback, Action<IntPtr, IntPtr> failCallback)
        {
            onLoad = loadCallback;
            onFail = failCallback;
        }

        public void Deinit()
        {
            onLoad = null;
            onFail = null;
        }

        public TextureInfo GetInfo(string imagePath) => default;

        public IntPtr LoadTexture(string imagePath, bool doMipMaps) => IntPtr.Zero;

        /// <summary>
        /// On zero, TextureManager records no handle for its placeholder, which keeps the preload
        /// size.
        /// </summary>
        public IntPtr LoadTextureAsync(string imagePath, bool doMipMaps) => IntPtr.Zero;

        public void ReleaseTexture(IntPtr handle)
        {
        }
    }
}
