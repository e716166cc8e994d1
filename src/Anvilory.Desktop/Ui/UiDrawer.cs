using System.Buffers;
using System.Text;
using Anvilory.Engine.UI.Controls;
using Anvilory.Engine.UI.Drawing;
using Anvilory.Engine.UI.Typography;
using Raylib_cs;
using EngineFont = Anvilory.Engine.UI.Typography.Font;
using EngineTexture = Anvilory.Engine.Assets.Texture2D;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using RFont = Raylib_cs.Font;
using RTexture = Raylib_cs.Texture2D;

namespace Anvilory.Desktop.Ui;

/// <summary>
/// Draws the UI render list through raylib over the 3D scene: quads (sliced and filled images arrive as quads and
/// triangles), text in the shipped TTF fonts with Cyrillic glyphs, scissor clipping, canvases in sorting order.
/// Call <see cref="Draw"/> between BeginDrawing and EndDrawing after the scene; main thread only. Installs itself as
/// the text measurer so layout uses the real glyph widths, and feeds typed characters to the focused input field.
/// </summary>
internal sealed partial class UiDrawer : IDisposable
{
    /// <summary>Glyph size the fonts are rasterised at; drawn sizes scale from it.</summary>
    public const int FontBaseSize = 64;

    // The triangle primitive of rlgl (RL_TRIANGLES).
    private const int RlTriangles = 0x0004;

    // The string overloads of raylib's text calls encode through a fresh native buffer each call; the UI encodes
    // into a stack buffer instead so that drawing and measuring allocate nothing.
    private const int StackTextBytes = 512;

    // Typography beyond ASCII and Cyrillic: em dash, ellipsis, guillemets, numero sign, en dash, no-break space, rouble.
    private static readonly int[] ExtraCodepoints = [0x2014, 0x2026, 0x00AB, 0x00BB, 0x2116, 0x2013, 0x00A0, 0x20BD];
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<string, RFont> fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<EngineTexture, (RTexture Texture, int Version, int Width, int Height)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Measurer measurer;
    private readonly Func<bool> awaitWindow;
    private bool windowUp;
    private bool disposed;

    /// <param name="awaitWindow">
    /// Waits for the window's GL context, false when there is no window: text can be measured before the window is up.
    /// </param>
    public UiDrawer(Func<bool> awaitWindow)
    {
        this.awaitWindow = awaitWindow;
        measurer = new Measurer(this);
        TextMetrics.Measurer = measurer;
    }

    /// <summary>Draws the frame's UI render list.</summary>
    public void Draw()
    {
        PumpTextInput();
        UiRenderList list = UiRenderList.Current;
        int screenHeight = Raylib.GetScreenHeight();
        DrawWorldCanvases(list, screenHeight);
        Rect? scissor = null;
        foreach (UiCanvasBatch batch in list.Canvases)
        {
            foreach (UiDrawItem item in batch.Items)
            {
                Rect? wanted = item.HasClip ? item.Clip : null;
                if (wanted != scissor)
                {
                    if (scissor.HasValue)
                    {
                        Raylib.EndScissorMode();
                    }

                    if (wanted is Rect c)
                    {
                        Raylib.BeginScissorMode((int)MathF.Floor(c.XMin), screenHeight - (int)MathF.Ceiling(c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                    }

                    scissor = wanted;
                }

                switch (item.Kind)
                {
                    case UiDrawKind.Quad:
                        DrawQuad(item, screenHeight);
                        break;
                    case UiDrawKind.Text:
                        DrawText(item, screenHeight);
                        break;
                    default:
                        DrawTriangles(batch, item, screenHeight);
                        break;
                }
            }
        }

        if (scissor.HasValue)
        {
            Raylib.EndScissorMode();
        }

    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (TextMetrics.Measurer == measurer)
        {
            TextMetrics.Measurer = null!;
        }

        foreach (RFont f in fonts.Values)
        {
            Raylib.UnloadFont(f);
        }

        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t.Texture);
        }

        fonts.Clear();
        textures.Clear();
    }

    private static RColor ToRaylib(Anvilory.Engine.Mathematics.Color c)
    {
        Color32 c32 = c;
        return new RColor(c32.R, c32.G, c32.B, c32.A);
    }

    // Engine rects are y-up from the origin; raylib's are y-down, so the box's top-left offset becomes the draw origin.
    private void DrawQuad(in UiDrawItem item, int screenHeight)
    {
        var dest = new Rectangle(item.Origin.X, screenHeight - item.Origin.Y, item.Local.Width, item.Local.Height);
        var origin = new Vector2(-item.Local.X, item.Local.YMax);
        RColor tint = ToRaylib(item.Color);
        if (item.Texture == null)
        {
            Raylib.DrawRectanglePro(dest, origin, -item.Rotation, tint);
            return;
        }

        RTexture tex = Upload(item.Texture);
        Rect uv = item.Uv;
        float top = 1f - Math.Max(uv.Y, uv.Y + uv.Height);
        var source = new Rectangle(uv.X * tex.Width, top * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        Raylib.DrawTexturePro(tex, source, dest, origin, -item.Rotation, tint);
    }

    private unsafe void DrawText(in UiDrawItem item, int screenHeight)
    {
        RFont font = FontFor(item.Font);

        // The glyph box is centred in the line box.
        float inset = (item.Local.Height - item.FontSize) / 2f;
        var origin = new Vector2(-item.Local.X, item.Local.YMax - inset);
        using var utf8 = new Utf8Text(item.Text, stackalloc byte[StackTextBytes]);
        fixed (byte* p = utf8.Bytes)
        {
            Raylib.DrawTextPro(font, (sbyte*)p, new Vector2(item.Origin.X, screenHeight - item.Origin.Y), origin, -item.Rotation, item.FontSize, 0f, ToRaylib(item.Color));
        }
    }

    private void DrawTriangles(UiCanvasBatch batch, in UiDrawItem item, int screenHeight)
    {
        uint id = item.Texture != null ? Upload(item.Texture).Id : Rlgl.GetTextureIdDefault();
        // Begin resets the texture when the primitive changes, so the texture is set after it.
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(id);
        for (int i = item.VertexStart; i + 2 < item.VertexStart + item.VertexCount; i += 3)
        {
            UiVertex a = batch.Vertices[i], b = batch.Vertices[i + 1], c = batch.Vertices[i + 2];

            // Culling is decided when the batch flushes, so each triangle goes in counter-clockwise on screen.
            Vector2 ab = b.Position - a.Position, ac = c.Position - a.Position;
            if (ab.X * ac.Y - ab.Y * ac.X < 0f)
            {
                (b, c) = (c, b);
            }

            Emit(a, screenHeight);
            Emit(b, screenHeight);
            Emit(c, screenHeight);
        }

        Rlgl.SetTexture(0);
        Rlgl.End();
    }

    private static void Emit(in UiVertex v, int screenHeight)
    {
        Color32 c = v.Color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
    }

    // Uploads when the engine texture is new or its version changed; rows go top-first as raylib expects.
    private unsafe RTexture Upload(EngineTexture source)
    {
        if (textures.TryGetValue(source, out var known) && known.Version == source.Version && known.Width == source.Width)
        {
            return known.Texture;
        }

        int w = source.Width, h = source.Height;
        var flipped = new Color32[w * h];
        ReadOnlySpan<Color32> pixels = source.PixelSpan;
        for (int y = 0; y < h; y++)
        {
            pixels.Slice(y * w, w).CopyTo(flipped.AsSpan((h - 1 - y) * w, w));
        }

        RTexture tex;
        if (textures.TryGetValue(source, out known) && known.Width == w && known.Height == h)
        {
            tex = known.Texture;
            fixed (Color32* p = flipped)
            {
                Raylib.UpdateTexture(tex, p);
            }
        }
        else
        {
            if (textures.ContainsKey(source))
            {
                Raylib.UnloadTexture(known.Texture);
            }

            fixed (Color32* p = flipped)
            {
                var image = new RImage { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(image);
            }

            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        }

        textures[source] = (tex, source.Version, w, h);
        return tex;
    }

    private RFont FontFor(EngineFont? font)
    {
        // Asked on every text drawn or measured: the wait matters only until the window is up.
        if (!windowUp)
        {
            windowUp = awaitWindow();
            if (!windowUp)
            {
                throw new InvalidOperationException("No window could be opened: fonts cannot be loaded.");
            }
        }

        string? path = (font ?? EngineFont.Default).FilePath;
        if (path == null)
        {
            return Raylib.GetFontDefault();
        }

        if (!fonts.TryGetValue(path, out RFont loaded))
        {
            loaded = Raylib.LoadFontEx(path, FontBaseSize, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            fonts[path] = loaded;
        }

        return loaded;
    }

    /// <summary>Hands the characters typed since the last frame to the engine; <see cref="Draw"/> does it first.</summary>
    public static void PumpTextInput()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            TextInput.Feed(char.ConvertFromUtf32(c));
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c < 0x7F; c++)
        {
            list.Add(c);
        }

        for (int c = 0x400; c <= 0x45F; c++)
        {
            list.Add(c);
        }

        list.AddRange(ExtraCodepoints);
        return list.ToArray();
    }

    private sealed class Measurer : ITextMeasurer
    {
        private readonly UiDrawer owner;

        public Measurer(UiDrawer owner) => this.owner = owner;

        public unsafe float MeasureWidth(EngineFont? font, ReadOnlySpan<char> text, float fontSize)
        {
            if (text.Length == 0)
            {
                return 0f;
            }

            using var utf8 = new Utf8Text(text, stackalloc byte[StackTextBytes]);
            float width;
            fixed (byte* p = utf8.Bytes)
            {
                width = Raylib.MeasureTextEx(owner.FontFor(font), (sbyte*)p, fontSize, 0f).X;
            }

            return width;
        }
    }

    /// <summary>A text as null-terminated UTF-8, in the caller's stack buffer or, when longer, a pooled array.</summary>
    private ref struct Utf8Text
    {
        private readonly byte[]? rented;

        public Utf8Text(ReadOnlySpan<char> text, Span<byte> stack)
        {
            int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
            Span<byte> buffer = most <= stack.Length ? stack : (rented = ArrayPool<byte>.Shared.Rent(most));
            int n = Encoding.UTF8.GetBytes(text, buffer);
            buffer[n] = 0;
            Bytes = buffer[..(n + 1)];
        }

        public Span<byte> Bytes { get; }

        public readonly void Dispose()
        {
            if (rented != null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }
}
