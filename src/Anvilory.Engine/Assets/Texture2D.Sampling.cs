namespace Anvilory.Engine.Assets;

public partial class Texture2D
{
    /// <summary>
    /// Whether the pixels can still be read back. <see cref="Apply(bool, bool)"/> with makeNoLongerReadable turns it
    /// off; the backend keeps drawing the last applied pixels.
    /// </summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Read-only view of the pixels for the backend's upload, readable or not.</summary>
    public ReadOnlySpan<Color32> UploadPixels => pixels;

    /// <summary>As <see cref="Apply()"/>; mipmaps are not kept, so the first argument is accepted and ignored.</summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable = false)
    {
        _ = updateMipmaps;
        if (makeNoLongerReadable)
        {
            IsReadable = false;
        }

        MarkChanged();
    }

    private Color32[] ReadablePixels() =>
        IsReadable ? pixels : throw new InvalidOperationException($"Texture '{Name}' is not readable.");

    private int ReadableIndex(int x, int y)
    {
        ReadablePixels();
        return Index(x, y);
    }
}
