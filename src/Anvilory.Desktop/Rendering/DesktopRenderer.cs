using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Draws a frame through raylib: the scene's cameras, overlays, then the optional screenshot before the buffers swap.
/// Reads engine state only; never changes it. Main thread; dispose before the window closes.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly List<(Action Draw, Action? Unseen)> overlays = new();
    private readonly List<string> pendingScreenshots = new();
    private readonly RaylibRenderer scene = new();
    private readonly ScreenTarget screen;

    /// <param name="screen">Where the frame is drawn before the window; this renderer disposes it.</param>
    public DesktopRenderer(ScreenTarget screen)
    {
        this.screen = screen;
        if (screen.Functions is { } gl)
        {
            scene.UseGl(gl, screen.Copy);
        }
    }

    /// <summary>Screenshots that could not be written so far.</summary>
    public int FailedScreenshots { get; private set; }

    /// <summary>Writes a screenshot of the next drawn frame to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => pendingScreenshots.Add(path);

    /// <summary>
    /// Frames without a due screenshot leave the window as it was: only what render targets keep is drawn. Events are
    /// still polled as every frame ends.
    /// </summary>
    public bool DrawOnlyScreenshots { get; init; }

    /// <summary>
    /// Adds something drawn over the scene (the UI), in order of adding; <paramref name="unseen"/> does what the overlay
    /// must do on a frame that is not drawn.
    /// </summary>
    public void AddOverlay(Action draw, Action? unseen = null) => overlays.Add((draw, unseen));

    public void Render()
    {
        Raylib.BeginDrawing();
        if (DrawOnlyScreenshots && pendingScreenshots.Count == 0)
        {
            scene.RenderFrame(cameras: false);
            foreach ((_, Action? unseen) in overlays)
            {
                unseen?.Invoke();
            }

            Raylib.EndDrawing();
            return;
        }

        screen.Begin();
        scene.ScreenFramebuffer = screen.Framebuffer;

        // Scene over a black window: immediate requests, then every camera's passes.
        scene.RenderFrame();

        // Overlays (UI).
        foreach ((Action draw, _) in overlays)
        {
            draw();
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
