using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Opens the window and settles its multisampling by the GL renderer. raylib takes its multisampling flag before the
/// window opens and the renderer is known only after, so the window opens without it and the frames are multisampled
/// in a <see cref="ScreenTarget"/> of their own when the renderer can afford it: a software rasteriser pays for every
/// sample on the CPU.
/// </summary>
internal static class WindowOpening
{
    // Renderer names of the rasterisers that run on the CPU.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe", "gdi generic", "basic render driver"];

    /// <summary>True when <paramref name="renderer"/> (the GL_RENDERER string) names a CPU rasteriser, or is unknown.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
        {
            return true;
        }

        foreach (string name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the frames should be multisampled, for a mode and the renderer the window got.</summary>
    public static bool WantsMultisampling(MultisamplingMode mode, string? renderer) => mode switch
    {
        MultisamplingMode.On => true,
        MultisamplingMode.Off => false,
        _ => !IsSoftwareRenderer(renderer),
    };

    /// <summary>
    /// Why no window can be opened, when the platform plainly has no display for one; null otherwise. On Linux: neither
    /// an X11 nor a Wayland display is named, or only an X11 display is named and no X server answers there
    /// (<paramref name="x11Answers"/>; by default a connection is tried). raylib cannot report a failed opening, it
    /// crashes on its first GL call.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment, Func<string, bool>? x11Answers = null)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? x11 = environment("DISPLAY");
        bool wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(x11))
        {
            return wayland ? null : "No window could be opened: no display was found (set DISPLAY or WAYLAND_DISPLAY).";
        }

        return wayland || (x11Answers ?? X11Answers)(x11) ? null : $"No window could be opened: no display answers at DISPLAY={x11}.";
    }

    /// <summary>
    /// Starts opening the window. On Linux it opens on a thread of its own, so that the engine can start on the calling
    /// thread meanwhile, and <see cref="PendingWindow.Finish"/> moves its GL context over; elsewhere the window belongs
    /// to the thread that makes it, and it opens in <see cref="PendingWindow.Finish"/>.
    /// </summary>
    public static PendingWindow Begin(MultisamplingMode mode, ConfigFlags flags, int width, int height, string title) =>
        new(mode, flags, width, height, title, OperatingSystem.IsLinux());

    /// <summary>
    /// The result of one opening: whether the window is up, its GL entry points and renderer name, and the picture copy
    /// built with it.
    /// </summary>
    private readonly record struct Opened(bool Ready, GlFunctions? Gl, string? Renderer, PictureCopy? Copy = null);

    // Opens and closes a connection to the X server; true when one answers, or when the X library is not there to ask.
    private static unsafe bool X11Answers(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out nint close))
        {
            return true;
        }

        nint name = Marshal.StringToHGlobalAnsi(display);
        try
        {
            nint connection = ((delegate* unmanaged<byte*, nint>)open)((byte*)name);
            if (connection == 0)
            {
                return false;
            }

            ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    private static Opened OpenHere(ConfigFlags flags, int width, int height, string title)
    {
        Raylib.SetConfigFlags(flags & ~ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return new Opened(false, null, null);
        }

        GlFunctions? gl = GlFunctions.Load();
        return new Opened(true, gl, gl?.RendererName(), gl is { CanMakeFramebuffers: true } ? PrepareCopies(gl) : null);
    }

    // A software rasteriser builds a program the first time it draws with it, and the programs of a framebuffer copy the
    // first time it makes one, which would otherwise fall in the first frame. Each frame brings the still picture or the
    // baked background into the window, with depth or without, so one small copy of each kind is made here, where the
    // window opens (off the main thread on Linux), into its back buffer, which the first frame clears. Gives the picture
    // copy it built, if any.
    private static PictureCopy? PrepareCopies(GlFunctions gl)
    {
        const int Size = 8;
        PictureCopy? copy = PictureCopy.Load(gl);
        using var picture = new StillPicture(gl, copy);
        if (picture.Target(Size, Size) != 0)
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Size, Size);
            var whole = new PixelBox(Size, Size);
            whole.AddWhole();
            foreach (PixelBox depth in new[] { new PixelBox(Size, Size), whole })
            {
                picture.CopyToWindow(depth);
            }
        }

        Rlgl.DisableFramebuffer();
        gl.ClearErrors();
        return copy;
    }

    /// <summary>A window on its way; <see cref="Finish"/> on the thread that draws. Dispose closes whatever was opened.</summary>
    internal sealed class PendingWindow : IDisposable
    {
        private readonly MultisamplingMode mode;
        private readonly ConfigFlags flags;
        private readonly int width;
        private readonly int height;
        private readonly string title;
        private readonly Thread? opener;
        private Opened opened;
        private GlContextHandOff? handOff;
        private ScreenTarget? screen;
        private bool failed;
        private bool closedForReopening;

        // What the opening thread threw, thrown again by Finish on the drawing thread.
        private ExceptionDispatchInfo? thrown;

        public PendingWindow(MultisamplingMode mode, ConfigFlags flags, int width, int height, string title, bool elsewhere)
        {
            this.mode = mode;
            this.flags = flags;
            this.width = width;
            this.height = height;
            this.title = title;
            if (elsewhere)
            {
                opener = new Thread(OpenAndLetGo) { Name = "Window opening", IsBackground = true };
                opener.Start();
            }
        }

        /// <summary>
        /// Waits for the window and makes its context current on this thread; logs the renderer and the multisampling
        /// choice once. Null when no window could be opened (no display).
        /// </summary>
        public ScreenTarget? Finish()
        {
            if (screen != null || failed)
            {
                return screen;
            }

            if (opener != null)
            {
                opener.Join();
                thrown?.Throw();
                if (opened.Ready && !handOff!.Acquire())
                {
                    Log.Warning("WINDOW: the GL context could not be moved to the drawing thread; the window opens again");
                    Raylib.CloseWindow();
                    opened = OpenHere(flags, width, height, title);
                }
                else if (closedForReopening)
                {
                    opened = OpenHere(flags, width, height, title);
                }
            }
            else
            {
                opened = OpenHere(flags, width, height, title);
            }

            if (!opened.Ready)
            {
                failed = true;
                return null;
            }

            bool multisample = WantsMultisampling(mode, opened.Renderer);
            string reason = mode == MultisamplingMode.Auto
                ? IsSoftwareRenderer(opened.Renderer) ? "software renderer" : "hardware renderer"
                : "--msaa " + mode.ToString().ToLowerInvariant();
            Log.Info($"WINDOW: GL renderer '{opened.Renderer ?? "unknown"}', multisampling {(multisample ? "4x" : "off")} ({reason})");
            screen = new ScreenTarget(opened.Gl, multisample, opened.Copy);
            return screen;
        }

        /// <summary>Closes the window if one was opened, waiting for it first.</summary>
        public void Dispose()
        {
            opener?.Join();
            if (opened.Ready)
            {
                Raylib.CloseWindow();
                opened = default;
            }
        }

        private void OpenAndLetGo()
        {
            try
            {
                opened = OpenHere(flags, width, height, title);
                if (opened.Ready)
                {
                    handOff = GlContextHandOff.Release();
                    if (handOff == null)
                    {
                        // The context cannot leave this thread: closed here, so that the drawing thread opens its own.
                        Raylib.CloseWindow();
                        opened = default;
                        closedForReopening = true;
                    }
                }
            }
            catch (Exception e)
            {
                // A failed opening fails the start where the start runs, with its crash file, as it would there.
                thrown = ExceptionDispatchInfo.Capture(e);
            }
        }
    }
}
