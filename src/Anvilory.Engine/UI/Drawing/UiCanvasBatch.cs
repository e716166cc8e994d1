namespace Anvilory.Engine.UI.Drawing;

/// <summary>The draw items of one sorting canvas, in drawing order. Reused between frames: read it before the next UI pass.</summary>
public sealed class UiCanvasBatch
{
    internal UiCanvasBatch(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; internal set; }

    public int SortingLayerValue { get; internal set; }

    public int SortingOrder { get; internal set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; }

    public List<UiDrawItem> Items { get; } = new();

    /// <summary>For a world-space canvas: from the batch's pixel space (origin at the canvas rect's bottom-left) to world.</summary>
    public Matrix4x4 CanvasToWorld { get; internal set; } = Matrix4x4.Identity;

    /// <summary>Camera-space depth of the canvas's centre, for sorting world-space canvases with transparent objects.</summary>
    public float Depth { get; internal set; }

    /// <summary>Vertices of triangle items, three per triangle.</summary>
    public List<UiVertex> Vertices { get; } = new();

    internal int RenderModeRank { get; set; }

    internal int DiscoveryIndex { get; set; }
}
