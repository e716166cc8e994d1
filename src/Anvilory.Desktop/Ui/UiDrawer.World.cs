/*
 * Projects the items of world-placed canvases to screen pixels on the CPU and sends the flat
 * result to rlgl, or to raylib's text call. Draw calls DrawWorldCanvases before it draws the
 * screen canvases, so those land on top. Each item goes by kind to the quad, text or triangle
 * method, and all three rely on Project, dropping what is not in front of the camera instead of
 * clipping it. Points stay y-up until the final call, where they are subtracted from screenHeight.
 * Textures and fonts come from the same caches as the screen canvases.
 */
using Anvilory.Engine.UI.Drawing;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Anvilory.Desktop.Ui;

/// <summary>World-space canvases: each item's corners go through the canvas's placement and the main camera's projection.</summary>
internal sealed partial class UiDrawer
{
    // Items under this many pixels on screen are not worth a draw.
    private const float MinProjectedScale = 1e-4f;

    private void DrawWorldCanvases(UiRenderList list, int screenHeight)
    {
        Camera? camera = Camera.Main;
        if (camera == null || list.WorldCanvases.Count == 0)
        {
            return;
        }

        foreach (UiCanvasBatch batch in list.WorldCanvases)
        {
            foreach (UiDrawItem item in batch.Items)
            {
                switch (item.Kind)
                {
                    case UiDrawKind.Quad:
                        DrawWorldQuad(camera, batch, item, screenHeight);
                        break;
                    case UiDrawKind.Text:
                        DrawWorldText(camera, batch, item, screenHeight);
                        break;
                    default:
                        DrawWorldTriangles(camera, batch, item, screenHeight);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// The point lies in the canvas plane at z = 0 and goes through CanvasToWorld, then the camera.
    /// False means a depth of zero or less; screen is still written then, but must not be used.
    /// </summary>
    private static bool Project(Camera camera, UiCanvasBatch batch, Vector2 canvasPoint, out Vector2 screen)
    {
        Vector3 world = Vector3.Transform(new Vector3(canvasPoint, 0f), batch.CanvasToWorld);
        Vector3 s = camera.WorldToScreenPoint(world);
        screen = new Vector2(s.X, s.Y);
        return s.Z > 0f;
    }

    /// <summary>
    /// Turns a local point counter-clockwise by the item's rotation in degrees, then adds the
    /// origin, all in canvas space. With a rotation of 90, (10, 0) becomes Origin + (0, 10).
    /// </summary>
    private static Vector2 Corner(in UiDrawItem item, float x, float y)
    {
        float r = item.Rotation * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return item.Origin + new Vector2(x * c - y * s, x * s + y * c);
    }

    private void DrawWorldQuad(Camera camera, UiCanvasBatch batch, in UiDrawItem item, int screenHeight)
    {
        Rect l = item.Local;
        Rect uv = item.Uv;
        // Corners run counter-clockwise from the bottom left, and uvs below keeps the same order,
        // so one index serves both.
        Span<Vector2> corners = [Corner(item, l.XMin, l.YMin), Corner(item, l.XMax, l.YMin), Corner(item, l.XMax, l.YMax), Corner(item, l.XMin, l.YMax)];
        Span<Vector2> uvs = [new(uv.XMin, uv.YMin), new(uv.XMax, uv.YMin), new(uv.XMax, uv.YMax), new(uv.XMin, uv.YMax)];
        Span<Vector2> screen = stackalloc Vector2[4];
        // A single corner that fails drops the whole quad, since its false position would stretch
        // the shape across the screen.
        for (int i = 0; i < 4; i++)
        {
            if (!Project(camera, batch, corners[i], out screen[i]))
            {
                return;
            }
        }

        Color32 c = item.Color;
        uint id = item.Texture != null ? Upload(item.Texture).Id : Rlgl.GetTextureIdDefault();
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(id);
        // A canvas seen from behind projects clockwise and would be culled, so the index order is
        // reversed. Corners (0, 0), (10, 0), (10, 5) give 50 and keep the order; mirrored to
        // negative x they give -50 and take the second one.
        ReadOnlySpan<int> order = Area(screen[0], screen[1], screen[2]) >= 0f ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
        foreach (int i in order)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // V is flipped because Upload stores the rows top first, while the engine's V grows
            // upward.
            Rlgl.TexCoord2f(uvs[i].X, 1f - uvs[i].Y);
            Rlgl.Vertex2f(screen[i].X, screenHeight - screen[i].Y);
        }

        Rlgl.SetTexture(0);
        Rlgl.End();
    }

    private void DrawWorldTriangles(Camera camera, UiCanvasBatch batch, in UiDrawItem item, int screenHeight)
    {
        uint id = item.Texture != null ? Upload(item.Texture).Id : Rlgl.GetTextureIdDefault();
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(id);
        Span<Vector2> p = stackalloc Vector2[3];
        // The bound ignores one or two leftover vertices: with 7 from index 0, triangles start at
        // 0 and 3 only.
        for (int i = item.VertexStart; i + 2 < item.VertexStart + item.VertexCount; i += 3)
        {
            UiVertex a = batch.Vertices[i], b = batch.Vertices[i + 1], c = batch.Vertices[i + 2];
            if (!Project(camera, batch, a.Position, out p[0]) || !Project(camera, batch, b.Position, out p[1]) || !Project(camera, batch, c.Position, out p[2]))
            {
                continue;
            }

            // The projected points are swapped along with the vertices, so each position keeps its
            // own colour and UV.
            if (Area(p[0], p[1], p[2]) < 0f)
            {
                (b, c) = (c, b);
                (p[1], p[2]) = (p[2], p[1]);
            }

            EmitAt(a, p[0], screenHeight);
            EmitAt(b, p[1], screenHeight);
            EmitAt(c, p[2], screenHeight);
        }

        Rlgl.SetTexture(0);
        Rlgl.End();
    }

    private void DrawWorldText(Camera camera, UiCanvasBatch batch, in UiDrawItem item, int screenHeight)
    {
        // The second point lies one canvas unit along X, so its distance from the origin on screen
        // is the number of pixels per unit at that depth. At 0.5, a font size of 40 is drawn at 20
        // pixels.
        if (!Project(camera, batch, item.Origin, out Vector2 origin) || !Project(camera, batch, item.Origin + Vector2.UnitX, out Vector2 unit))
        {
            return;
        }

        float scale = Vector2.Distance(origin, unit);
        if (scale < MinProjectedScale)
        {
            return;
        }

        float inset = (item.Local.Height - item.FontSize) / 2f;
        // The pivot runs from the text's top left in pixels, so it is scaled like the font. With a
        // line height of 60, font size 40 and YMax 30, the inset is 10 and the pivot's Y is 20
        // times the scale.
        var pivot = new Vector2(-item.Local.X, item.Local.YMax - inset) * scale;
        Raylib.DrawTextPro(FontFor(item.Font), item.Text!, new Vector2(origin.X, screenHeight - origin.Y), pivot, -item.Rotation, item.FontSize * scale, 0f, ToRaylib(item.Color));
    }

    /// <summary>
    /// Twice the signed area, positive for counter-clockwise points while Y still points up, so
    /// call it before the flip.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c)
    {
        Vector2 ab = b - a, ac = c - a;
        return ab.X * ac.Y - ab.Y * ac.X;
    }

    private static void EmitAt(in UiVertex v, Vector2 screen, int screenHeight)
    {
        Color32 c = v.Color;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }
}
