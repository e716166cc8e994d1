using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Draws a frame through raylib: the scene's cameras, overlays, then the optional screenshot before the buffers swap.
/// Reads engine state only; never changes it. Main thread; dispose before the window closes.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly List<Action> overlays = new();
    private readonly List<string> pendingScreenshots = new();
    private readonly RaylibRenderer scene = new();
    private readonly ScreenTarget screen;

    /// <param name="screen">Where the frame is drawn before the window; this renderer disposes it.</param>
    public DesktopRenderer(ScreenTarget screen)
    {
        this.screen = screen;
        if (screen.Functions is { } gl)
        {
            scene.UseGl(gl);
        }
    }

    /// <summary>Screenshots that could not be written so far.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>Writes a screenshot of the next drawn frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => pendingScreenshots.Add(path);

    /// <summary>Adds something drawn over the scene (the UI), in order of adding.</summary>
    public void AddOverlay(Action draw) => overlays.Add(draw);

    public void Render()
    {
        Raylib.BeginDrawing();
        screen.Begin();
        scene.ScreenFramebuffer = screen.Framebuffer;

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
        screen.Resolve();
        foreach (string path in pendingScreenshots)
        {
            if (!SaveScreenshot(path))
            {
                FailedScreenshots++;
            }
        }

        pendingScreenshots.Clear();

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        scene.Dispose();
        screen.Dispose();
    }

    private static bool SaveScreenshot(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SCREENSHOT: could not write {path}: {e.Message}");
            return false;
        }

        // raylib batches 2D draws until the frame ends; flush them so the read-back sees everything.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"SCREENSHOT: could not write {path}");
                return false;
            }

            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
