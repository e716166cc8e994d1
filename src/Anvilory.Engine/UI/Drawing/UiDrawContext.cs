namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// What a graphic draws into during the UI pass. Graphics give coordinates in their local canvas units (the pivot at
/// the origin) and their own colour; the context maps them to screen pixels and applies cross-fades, canvas-group alpha and clipping.
/// </summary>
public sealed class UiDrawContext
{
    // Scratch for DuplicateBehind, reused from call to call.
    private readonly List<UiDrawItem> effectCopies = new();
    private UiVertex[] placed = [];
    private int[] placedStamp = [];
    private int placeStamp;
    private UiCanvasBatch batch = null!;
    private Graphic graphic = null!;
    private Color multiplier;

    internal UiDrawContext()
    {
    }

    /// <summary>Screen position of the graphic's pivot.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Screen pixels per local unit along the local x axis (direction and length).</summary>
    public Vector2 AxisX { get; private set; }

    /// <summary>Screen pixels per local unit along the local y axis.</summary>
    public Vector2 AxisY { get; private set; }

    internal Rect Clip { get; private set; }

    internal bool HasClip { get; private set; }

    internal int ItemCount => batch.Items.Count;

    internal void Begin(UiCanvasBatch target, Graphic source, Vector2 origin, Vector2 axisX, Vector2 axisY, float groupAlpha, Rect? clip)
    {
        batch = target;
        graphic = source;
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
        Color tint = source.CrossFadeTint;
        tint.A *= source.CrossFadeAlphaValue * groupAlpha;
        multiplier = tint;
        HasClip = clip.HasValue;
        Clip = clip ?? default;
    }

    /// <summary>Maps a local point to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => Origin + AxisX * local.X + AxisY * local.Y;

    /// <summary>A rectangle of a texture (uv 0..1 from the bottom-left; null texture draws plain colour).</summary>
    public void AddQuad(Rect local, Texture2D? texture, Rect uv, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        Color c = color * multiplier;
        if (c.A <= 0f)
        {
            return;
        }

        float sx = AxisX.Length();
        float sy = AxisY.Length();
        if (AxisX.X * AxisY.Y - AxisX.Y * AxisY.X < 0f)
        {
            sy = -sy;
        }

        float y0 = local.YMin * sy, y1 = local.YMax * sy;
        if (sy < 0f)
        {
            (y0, y1) = (y1, y0);
            uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
        }

        batch.Items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Quad,
            Source = graphic,
            Origin = Origin,
            Local = Rect.MinMaxRect(local.XMin * sx, y0, local.XMax * sx, y1),
            Rotation = RotationDegrees,
            Color = c,
            Texture = texture,
            Uv = uv,
            Clip = Clip,
            HasClip = HasClip,
        });
    }

    /// <summary>One line of text in a local box (its top-left is where the line starts); size in local units.</summary>
    public void AddText(string line, Font? font, float fontSize, Rect localBox, Color color)
    {
        Color c = color * multiplier;
        if (line.Length == 0 || c.A <= 0f)
        {
            return;
        }

        float scale = AxisY.Length();
        batch.Items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Source = graphic,
            Origin = Origin,
            Local = new Rect(localBox.X * AxisX.Length(), localBox.Y * scale, localBox.Width * AxisX.Length(), localBox.Height * scale),
            Rotation = RotationDegrees,
            Color = c,
            Text = line,
            Font = font,
            FontSize = fontSize * scale,
            Clip = Clip,
            HasClip = HasClip,
        });
    }

    /// <summary>Triangles, three vertices each, in local units; vertex colours are multiplied like other colours.</summary>
    public void AddTriangles(ReadOnlySpan<UiVertex> vertices, Texture2D? texture)
    {
        if (vertices.Length < 3)
        {
            return;
        }

        int start = batch.Vertices.Count;
        int count = vertices.Length - vertices.Length % 3;
        for (int i = 0; i < count; i++)
        {
            UiVertex v = vertices[i];
            batch.Vertices.Add(new UiVertex(ToScreen(v.Position), v.Uv, v.Color * multiplier));
        }

        AddTrianglesItem(texture, start, count);
    }

    /// <summary>
    /// The same as <see cref="AddTriangles"/> of the vertices the indices pick, three a triangle, for a shared-vertex
    /// mesh: each vertex used is placed and tinted once, however many triangles use it.
    /// </summary>
    public void AddIndexedTriangles(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, Texture2D? texture)
    {
        if (indices.Length < 3)
        {
            return;
        }

        if (placed.Length < vertices.Length)
        {
            placed = new UiVertex[vertices.Length];
            placedStamp = new int[vertices.Length];
        }

        // A vertex is placed on its first use in this call; the stamp tells this call's from earlier ones.
        if (++placeStamp == int.MaxValue)
        {
            Array.Clear(placedStamp);
            placeStamp = 1;
        }

        int start = batch.Vertices.Count;
        int count = indices.Length - indices.Length % 3;
        for (int i = 0; i < count; i++)
        {
            int k = indices[i];
            if (placedStamp[k] != placeStamp)
            {
                UiVertex v = vertices[k];
                placed[k] = new UiVertex(ToScreen(v.Position), v.Uv, v.Color * multiplier);
                placedStamp[k] = placeStamp;
            }

            batch.Vertices.Add(placed[k]);
        }

        AddTrianglesItem(texture, start, count);
    }

    private void AddTrianglesItem(Texture2D? texture, int start, int count)
    {
        batch.Items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Triangles,
            Source = graphic,
            Texture = texture,
            Color = multiplier,
            VertexStart = start,
            VertexCount = count,
            Clip = Clip,
            HasClip = HasClip,
        });
    }

    private float RotationDegrees => MathF.Atan2(AxisX.Y, AxisX.X) * (180f / MathF.PI);

    // Effects (shadow, outline) copy the items a graphic just added, shifted and recoloured, underneath it.
    // Returns how many items were inserted (the originals move up by that much).
    internal int DuplicateBehind(int insertAt, int originalStart, int originalCount, Vector2 localOffset, Color effectColor, bool useGraphicAlpha)
    {
        Vector2 shift = AxisX * localOffset.X + AxisY * localOffset.Y;
        List<UiDrawItem> copies = effectCopies;
        copies.Clear();
        for (int i = originalStart; i < originalStart + originalCount; i++)
        {
            UiDrawItem item = batch.Items[i];
            float alpha = useGraphicAlpha ? item.Color.A : multiplier.A;
            Color c = new(effectColor.R, effectColor.G, effectColor.B, effectColor.A * alpha);
            item.Color = c;
            item.Origin += shift;
            if (item.Kind == UiDrawKind.Triangles)
            {
                int start = batch.Vertices.Count;
                for (int v = 0; v < item.VertexCount; v++)
                {
                    UiVertex src = batch.Vertices[item.VertexStart + v];
                    batch.Vertices.Add(new UiVertex(src.Position + shift, src.Uv, new Color(c.R, c.G, c.B, c.A * src.Color.A)));
                }

                item.VertexStart = start;
            }

            copies.Add(item);
        }

        batch.Items.InsertRange(insertAt, copies);
        int inserted = copies.Count;
        copies.Clear();
        return inserted;
    }
}
