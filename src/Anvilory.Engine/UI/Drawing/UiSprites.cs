using Newtonsoft.Json.Linq;

namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// The stock UI sprites: a deterministic generator of white shapes (tinted by image colours) and the loader that turns
/// a PNG under Resources into a sprite, with its nine-slice border from "name.sprite.json" beside it when present.
/// </summary>
public static class UiSprites
{
    /// <summary>Corner radius of panels and buttons, in texels (canvas units at 100 pixels per unit).</summary>
    public const int CornerRadius = 24;

    /// <summary>Share of a button's height drawn as its darker bottom edge.</summary>
    public const float ButtonEdgeShare = 0.12f;

    /// <summary>Brightness of a button's bottom edge before tinting.</summary>
    public const float ButtonEdgeShade = 0.78f;

    /// <summary>The generated sprites by resource name, with the border each is sliced by (left, bottom, right, top).</summary>
    public static IReadOnlyList<(string Name, Func<Texture2D> Make, Vector4 Border)> Catalogue { get; } = new (string, Func<Texture2D>, Vector4)[]
    {
        ("panel", () => RoundedRect(64, 64, CornerRadius, 0f), new Vector4(CornerRadius)),
        ("button", () => RoundedRect(64, 80, CornerRadius, ButtonEdgeShare), new Vector4(CornerRadius, CornerRadius + 10, CornerRadius, CornerRadius)),
        ("pill", () => RoundedRect(96, 48, 24, 0f), new Vector4(24)),
        ("circle", () => Circle(128), Vector4.Zero),
        ("star", () => Star(128, outline: false), Vector4.Zero),
        ("star_outline", () => Star(128, outline: true), Vector4.Zero),
    };

    /// <summary>Loads a sprite by resource path (a PNG), or null.</summary>
    public static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>A white rounded rectangle; with an edge share, the bottom band is shaded (a button's lip).</summary>
    public static Texture2D RoundedRect(int width, int height, int radius, float edgeShare)
    {
        var tex = new Texture2D(width, height) { Name = "rounded" };
        float edge = height * edgeShare;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float cover = RoundedCoverage(x + 0.5f, y + 0.5f, width, height, radius);
                float shade = y + 0.5f < edge ? ButtonEdgeShade : 1f;
                tex.SetPixel(x, y, Pixel(shade, cover));
            }
        }

        tex.Apply();
        return tex;
    }

    public static Texture2D Circle(int size)
    {
        var tex = new Texture2D(size, size) { Name = "circle" };
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r)) - (r - 1f);
                tex.SetPixel(x, y, Pixel(1f, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }

        tex.Apply();
        return tex;
    }

    /// <summary>A five-pointed star, filled or as an outline ring.</summary>
    public static Texture2D Star(int size, bool outline)
    {
        var tex = new Texture2D(size, size) { Name = "star" };
        Vector2 c = new(size / 2f, size / 2f - size * 0.03f);
        float outer = size * 0.48f, inner = outer * 0.45f;
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        float ring = size * 0.06f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 p = new(x + 0.5f, y + 0.5f);
                float d = SignedDistance(p, points);
                float cover = outline ? Math.Clamp(0.5f - (MathF.Abs(d + ring / 2f) - ring / 2f), 0f, 1f) : Math.Clamp(0.5f - d, 0f, 1f);
                tex.SetPixel(x, y, Pixel(1f, cover));
            }
        }

        tex.Apply();
        return tex;
    }

    internal static void RegisterLoader() => Resources.RegisterLoader(new[] { ".png" }, LoadSprite);

    private static Sprite? LoadSprite(string file)
    {
        Texture2D? tex = Texture2D.FromFile(file);
        if (tex == null)
        {
            return null;
        }

        Vector4 border = Vector4.Zero;
        float ppu = 100f;
        string meta = Path.ChangeExtension(file, ".sprite.json");
        if (File.Exists(meta))
        {
            try
            {
                JObject o = JObject.Parse(File.ReadAllText(meta));
                if (o["border"] is JArray b && b.Count == 4)
                {
                    border = new Vector4((float)b[0], (float)b[1], (float)b[2], (float)b[3]);
                }

                ppu = (float?)o["pixelsPerUnit"] ?? ppu;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException or InvalidCastException)
            {
                Log.Warning($"SPRITE: [{meta}] could not be read ({e.Message}), using no border");
            }
        }

        Sprite sprite = Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f), ppu, border);
        sprite.Name = Path.GetFileNameWithoutExtension(file);
        return sprite;
    }

    private static Color32 Pixel(float shade, float cover)
    {
        byte v = (byte)MathF.Round(255f * shade);
        return new Color32(v, v, v, (byte)MathF.Round(255f * cover));
    }

    private static float RoundedCoverage(float x, float y, int w, int h, int r)
    {
        float cx = Math.Clamp(x, r, w - r), cy = Math.Clamp(y, r, h - r);
        float d = Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy)) - (r - 0.5f);
        return Math.Clamp(0.5f - d, 0f, 1f);
    }

    // Distance to a closed polygon, negative inside.
    private static float SignedDistance(Vector2 p, Vector2[] poly)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            Vector2 a = poly[j], b = poly[i];
            Vector2 ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }
}
