namespace Anvilory.Engine.UI;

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

    /// <summary>Vertices of triangle items, three per triangle.</summary>
    public List<UiVertex> Vertices { get; } = new();

    internal int RenderModeRank { get; set; }

    internal int DiscoveryIndex { get; set; }
}
