using System.Runtime.InteropServices;
using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// The few GL calls raylib does not wrap: the renderer's name, multisampled renderbuffers and depth textures. Entry
/// points are looked up in the current context; null where the platform's GL cannot be found. Main (GL) thread, after
/// the window opened.
/// </summary>
internal sealed unsafe class GlFunctions
{
    public const uint Renderer = 0x1F01;
    public const uint RenderbufferTarget = 0x8D41;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24Stencil8 = 0x88F0;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorBufferBit = 0x4000;
    public const uint DepthBufferBit = 0x100;
    public const uint StencilBufferBit = 0x400;
    public const uint DepthFuncParameter = 0x0B74;
    public const uint Always = 0x0207;
    public const uint Nearest = 0x2600;
    public const uint Texture2D = 0x0DE1;
    public const uint DepthStencil = 0x84F9;
    public const uint UnsignedInt248 = 0x84FA;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const int ClampToEdge = 0x812F;

    private readonly delegate* unmanaged<uint, nint> getString;
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private readonly delegate* unmanaged<uint> getError;
    private readonly delegate* unmanaged<uint, void> clear;
    private readonly delegate* unmanaged<uint, void> depthFunc;
    private readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private readonly delegate* unmanaged<uint, uint, int, void> texParameteri;

    private GlFunctions(nint library, Func<nint, string, nint> find)
    {
        getString = (delegate* unmanaged<uint, nint>)find(library, "glGetString");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)find(library, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)find(library, "glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)find(library, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)find(library, "glRenderbufferStorageMultisample");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)find(library, "glBlitFramebuffer");
        getError = (delegate* unmanaged<uint>)find(library, "glGetError");
        clear = (delegate* unmanaged<uint, void>)find(library, "glClear");
        depthFunc = (delegate* unmanaged<uint, void>)find(library, "glDepthFunc");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)find(library, "glGetIntegerv");
        genTextures = (delegate* unmanaged<int, uint*, void>)find(library, "glGenTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)find(library, "glBindTexture");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find(library, "glTexImage2D");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)find(library, "glTexParameteri");
    }

    /// <summary>
    /// True when renderbuffers (multisampled or not) and depth textures can be made and copied between framebuffers.
    /// </summary>
    public bool CanMakeFramebuffers =>
        genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null && renderbufferStorageMultisample != null
        && blitFramebuffer != null && getError != null && genTextures != null && bindTexture != null && texImage2D != null
        && texParameteri != null && clear != null && depthFunc != null && getIntegerv != null;

    /// <summary>Finds the platform's GL library and the entry points of the current context; null without one.</summary>
    public static GlFunctions? Load()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out nint library))
        {
            return null;
        }

        // Windows and GLX hand out entry points past GL 1.1 only through their own lookup.
        nint lookup = 0;
        bool viaLookup = (OperatingSystem.IsWindows() && NativeLibrary.TryGetExport(library, "wglGetProcAddress", out lookup))
            || (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out lookup));
        var getProc = (delegate* unmanaged<byte*, nint>)lookup;
        return new GlFunctions(library, (lib, entry) =>
        {
            if (NativeLibrary.TryGetExport(lib, entry, out nint direct))
            {
                return direct;
            }

            if (!viaLookup)
            {
                return 0;
            }

            nint text = Marshal.StringToHGlobalAnsi(entry);
            try
            {
                nint found = getProc((byte*)text);

                // wglGetProcAddress answers 1, 2, 3 or -1 for "not there".
                return found is >= -1 and <= 3 ? 0 : found;
            }
            finally
            {
                Marshal.FreeHGlobal(text);
            }
        });
    }

    /// <summary>GL_RENDERER of the current context; null where it cannot be read.</summary>
    public string? RendererName()
    {
        if (getString == null)
        {
            return null;
        }

        nint text = getString(Renderer);
        return text == 0 ? null : Marshal.PtrToStringUTF8(text);
    }

    /// <summary>A renderbuffer of <paramref name="samples"/> samples per pixel (0: a plain one); 0 when GL made none.</summary>
    public uint MultisampledRenderbuffer(uint format, int samples, int width, int height)
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        bindRenderbuffer(RenderbufferTarget, id);
        renderbufferStorageMultisample(RenderbufferTarget, samples, format, width, height);
        bindRenderbuffer(RenderbufferTarget, 0);
        return id;
    }

    /// <summary>A depth texture (24-bit depth, 8-bit stencil) read pixel for pixel; 0 when GL made none.</summary>
    public uint DepthTexture(int width, int height)
    {
        uint id = 0;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        texImage2D(Texture2D, 0, (int)Depth24Stencil8, width, height, 0, DepthStencil, UnsignedInt248, null);
        texParameteri(Texture2D, TextureMinFilter, (int)Nearest);
        texParameteri(Texture2D, TextureMagFilter, (int)Nearest);
        texParameteri(Texture2D, TextureWrapS, ClampToEdge);
        texParameteri(Texture2D, TextureWrapT, ClampToEdge);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>
    /// Copies the <paramref name="buffers"/> of framebuffer <paramref name="from"/> into <paramref name="to"/> (0: the
    /// window), same size, resolving samples; both stay bound, for reading and for drawing.
    /// </summary>
    public void Copy(uint from, uint to, int width, int height, uint buffers) => Copy(from, to, (0, 0, width, height), buffers);

    /// <summary>Copies the pixels x0..x1, y0..y1 (ends exclusive) of <paramref name="from"/> to the same place in <paramref name="to"/>.</summary>
    public void Copy(uint from, uint to, (int X0, int Y0, int X1, int Y1) box, uint buffers)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        blitFramebuffer(box.X0, box.Y0, box.X1, box.Y1, box.X0, box.Y0, box.X1, box.Y1, buffers, Nearest);
    }

    /// <summary>Clears the <paramref name="buffers"/> of the bound framebuffer (inside the scissor box, when it is on).</summary>
    public void Clear(uint buffers) => clear(buffers);

    /// <summary>The depth test's comparison (GL_LESS, GL_ALWAYS...).</summary>
    public uint DepthFunc
    {
        get
        {
            int value = 0;
            getIntegerv(DepthFuncParameter, &value);
            return (uint)value;
        }

        set => depthFunc(value);
    }

    /// <summary>Forgets errors raised so far.</summary>
    public void ClearErrors()
    {
        for (int i = 0; i < 16 && getError() != 0; i++)
        {
        }
    }

    /// <summary>True when a GL call since <see cref="ClearErrors"/> failed.</summary>
    public bool HasError() => getError() != 0;

    public void DeleteRenderbuffer(uint id)
    {
        if (id != 0)
        {
            deleteRenderbuffers(1, &id);
        }
    }
}
