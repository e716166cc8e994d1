using StbImageSharp;
using StbImageWriteSharp;

namespace Anvilory.Engine.Assets;

/// <summary>
/// An RGBA32 texture held in memory. Pixel (0, 0) is the bottom-left corner. Pixel writes take effect for drawing
/// after <see cref="Apply()"/>, which bumps <see cref="Version"/> so the backend uploads once. Main thread only.
/// </summary>
public partial class Texture2D : Texture
{
    private Color32[] pixels;
    private int width;
    private int height;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        }

        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public override int Width => width;

    public override int Height => height;

    public Color32 GetPixel(int x, int y) => pixels[ReadableIndex(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    /// <summary>The pixels row by row from the bottom-left, as a new array.</summary>
    public Color32[] GetPixels32() => (Color32[])ReadablePixels().Clone();

    /// <summary>Direct access to the pixel buffer (row by row from the bottom-left); call <see cref="Apply()"/> after writing.</summary>
    public Span<Color32> PixelSpan => pixels;

    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != pixels.Length)
        {
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        }

        Array.Copy(colors, pixels, colors.Length);
    }

    public Color[] GetPixels() => Array.ConvertAll(ReadablePixels(), p => (Color)p);

    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        SetPixels32(Array.ConvertAll(colors, c => (Color32)c));
    }

    /// <summary>Changes the size; the pixels are cleared.</summary>
    public void Reinitialize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        }

        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
        MarkChanged();
    }

    /// <summary>Marks pixel writes as done; the backend uploads the texture once before it next draws.</summary>
    public void Apply() => MarkChanged();

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG; false (texture unchanged) when the bytes are not an image.</summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"TEXTURE: image data could not be decoded ({e.Message})");
            return false;
        }

        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        byte[] src = image.Data;
        for (int y = 0; y < Height; y++)
        {
            int srcRow = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                int s = srcRow + x * 4;
                pixels[y * Width + x] = new Color32(src[s], src[s + 1], src[s + 2], src[s + 3]);
            }
        }

        IsReadable = true;
        MarkChanged();
        return true;
    }

    /// <summary>The texture as PNG bytes (top row first, as PNG stores it).</summary>
    public byte[] EncodeToPNG()
    {
        var data = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            int dstRow = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                Color32 c = pixels[y * Width + x];
                int d = dstRow + x * 4;
                data[d] = c.R;
                data[d + 1] = c.G;
                data[d + 2] = c.B;
                data[d + 3] = c.A;
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Loads a PNG or JPEG file; null when it cannot be read.</summary>
    public static Texture2D? FromFile(string path)
    {
        var texture = new Texture2D(1, 1) { Name = Path.GetFileNameWithoutExtension(path) };
        return texture.LoadImage(File.ReadAllBytes(path)) ? texture : null;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width} x {Height}.");
        }

        return y * Width + x;
    }
}
