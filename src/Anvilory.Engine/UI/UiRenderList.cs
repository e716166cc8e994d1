namespace Anvilory.Engine.UI;

/// <summary>
/// Everything the UI draws this frame: canvas batches in drawing order (first is bottom). Built on the main thread by
/// <see cref="Build"/>, which also runs the layout; the backend walks it after drawing the 3D scene.
/// </summary>
public sealed class UiRenderList
{
    internal UiRenderList()
    {
    }

    public List<UiCanvasBatch> Canvases { get; } = new();

    /// <summary>
    /// World-space canvases, far to near from the main camera: their items are in the canvas's own pixels, placed in
    /// the world by <see cref="UiCanvasBatch.CanvasToWorld"/>; the backend draws them with the scene's transparent objects.
    /// </summary>
    public List<UiCanvasBatch> WorldCanvases { get; } = new();

    public int ItemCount => Canvases.Sum(c => c.Items.Count);

    /// <summary>Lays out every canvas and gathers the draw items (the returned list is reused by the next call).</summary>
    public static UiRenderList Build() => UiSystem.BuildRenderList();
}
