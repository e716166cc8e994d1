using System.Runtime.InteropServices;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Moves the GL context current on one thread to another, through GLX (X11) or EGL (Wayland): <see cref="Release"/> on
/// the thread that has it, then <see cref="Acquire"/> on the one that takes it over. Linux only.
/// </summary>
internal sealed unsafe class GlContextHandOff
{
    private const int EglDraw = 0x3059;
    private const int EglRead = 0x305A;

    private readonly Api api;
    private readonly nint display;
    private readonly nint draw;
    private readonly nint read;
    private readonly nint context;

    private GlContextHandOff(Api api, nint display, nint draw, nint read, nint context)
    {
        this.api = api;
        this.display = display;
        this.draw = draw;
        this.read = read;
        this.context = context;
    }

    /// <summary>
    /// Makes the calling thread's context current nowhere and returns what takes it over; null when no GLX or EGL context
    /// is current here, or it could not be let go (then it stays current on this thread).
    /// </summary>
    public static GlContextHandOff? Release()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (Api.Glx() is { } glx && glx.GetCurrentContext() is var glxContext && glxContext != 0)
        {
            nint display = glx.GetCurrentDisplay();
            nint drawable = glx.GetCurrentDrawable();
            return glx.MakeCurrent(display, 0, 0, 0) ? new GlContextHandOff(glx, display, drawable, drawable, glxContext) : null;
        }

        if (Api.Egl() is { } egl && egl.GetCurrentContext() is var eglContext && eglContext != 0)
        {
            nint display = egl.GetCurrentDisplay();
            nint drawSurface = egl.GetCurrentSurface(EglDraw);
            nint readSurface = egl.GetCurrentSurface(EglRead);
            return egl.MakeCurrent(display, 0, 0, 0) ? new GlContextHandOff(egl, display, drawSurface, readSurface, eglContext) : null;
        }

        return null;
    }

    /// <summary>Makes the context current on the calling thread; false when the platform refused.</summary>
    public bool Acquire() => api.MakeCurrent(display, draw, read, context);

    // The few entry points of one context API, from the library GLFW loads for it.
    private sealed class Api
    {
        private readonly delegate* unmanaged<nint> getCurrentContext;
        private readonly delegate* unmanaged<nint> getCurrentDisplay;
        private readonly delegate* unmanaged<nint> getCurrentDrawable;
        private readonly delegate* unmanaged<int, nint> getCurrentSurface;
        private readonly delegate* unmanaged<nint, nint, nint, int> glxMakeCurrent;
        private readonly delegate* unmanaged<nint, nint, nint, nint, uint> eglMakeCurrent;

        private Api(nint library, bool egl)
        {
            nint Find(string name) => NativeLibrary.TryGetExport(library, name, out nint entry) ? entry : 0;
            if (egl)
            {
                getCurrentContext = (delegate* unmanaged<nint>)Find("eglGetCurrentContext");
                getCurrentDisplay = (delegate* unmanaged<nint>)Find("eglGetCurrentDisplay");
                getCurrentSurface = (delegate* unmanaged<int, nint>)Find("eglGetCurrentSurface");
                eglMakeCurrent = (delegate* unmanaged<nint, nint, nint, nint, uint>)Find("eglMakeCurrent");
            }
            else
            {
                getCurrentContext = (delegate* unmanaged<nint>)Find("glXGetCurrentContext");
                getCurrentDisplay = (delegate* unmanaged<nint>)Find("glXGetCurrentDisplay");
                getCurrentDrawable = (delegate* unmanaged<nint>)Find("glXGetCurrentDrawable");
                glxMakeCurrent = (delegate* unmanaged<nint, nint, nint, int>)Find("glXMakeCurrent");
            }
        }

        private bool Complete => getCurrentContext != null && getCurrentDisplay != null
            && ((getCurrentDrawable != null && glxMakeCurrent != null) || (getCurrentSurface != null && eglMakeCurrent != null));

        public static Api? Glx() => Load(["libGLX.so.0", "libGL.so.1"], egl: false);

        public static Api? Egl() => Load(["libEGL.so.1"], egl: true);

        public nint GetCurrentContext() => getCurrentContext();

        public nint GetCurrentDisplay() => getCurrentDisplay();

        public nint GetCurrentDrawable() => getCurrentDrawable();

        public nint GetCurrentSurface(int which) => getCurrentSurface(which);

        public bool MakeCurrent(nint display, nint draw, nint read, nint context) =>
            eglMakeCurrent != null ? eglMakeCurrent(display, draw, read, context) != 0 : glxMakeCurrent(display, draw, context) != 0;

        private static Api? Load(string[] names, bool egl)
        {
            foreach (string name in names)
            {
                if (NativeLibrary.TryLoad(name, out nint library) && new Api(library, egl) is { Complete: true } api)
                {
                    return api;
                }
            }

            return null;
        }
    }
}
