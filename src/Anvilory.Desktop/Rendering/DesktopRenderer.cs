using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Draws a frame through raylib: the scene's cameras, overlays, then the optional screenshot before the buffers swap.
/// Reads engine state only; never changes it. Main thread; dispose before the window closes.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly List<Action> overlays = new();
    private readonly RaylibRenderer scene = new();

    /// <summary>Path of a screenshot to write at the end of the next drawn frame; cleared once written.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>Adds something drawn over the scene (the UI), in order of adding.</summary>
    public void AddOverlay(Action draw) => overlays.Add(draw);

    public void Render()
    {
        Raylib.BeginDrawing();

        // Where no camera draws, the window stays black.
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));

        // Scene: immediate requests, then every camera's passes.
        scene.RenderFrame();

        // Overlays (UI).
        foreach (Action overlay in overlays)
        {
            overlay();
        }

        // Screenshot of the finished back buffer, before it is presented.
        if (PendingScreenshot is { } path)
        {
            PendingScreenshot = null;
            SaveScreenshot(path);
        }

        Raylib.EndDrawing();
    }

    public void Dispose() => scene.Dispose();

    private static void SaveScreenshot(string path)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        // raylib batches 2D draws until the frame ends; flush them so the read-back sees everything.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"SCREENSHOT: could not write {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
