namespace Anvilory.Engine.UI.Drawing;

/// <summary>
/// Everything the UI draws this frame: canvas batches in drawing order (first is bottom). Built on the main thread in
/// the frame's UI layout phase; the backend only reads it, after drawing the 3D scene.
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

    /// <summary>
    /// Runs a UI pass now (layout, then the draw items) and returns its list: for tests and benchmarks. A frame runs its
    /// own pass in the UI layout phase; the renderer only reads <see cref="Current"/>.
    /// </summary>
    public static UiRenderList Build()
    {
        UiSystem.Gather();
        return UiSystem.RenderList;
    }

    /// <summary>The list of this frame's UI layout phase (the same object every frame, refilled by the next pass).</summary>
    public static UiRenderList Current => UiSystem.RenderList;
}
