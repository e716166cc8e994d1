using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Where a frame is drawn before it reaches the window: the window itself, or with multisampling a 4x framebuffer of
/// the window's size, resolved into the window before the screenshot and the swap. Main (GL) thread.
/// </summary>
internal sealed class ScreenTarget : IDisposable
{
    private const int Samples = 4;

    private readonly GlFunctions? gl;
    private uint colour;
    private uint depth;
    private int width;
    private int height;
    private bool failed;

    /// <param name="functions">The GL calls raylib does not wrap; null where they cannot be found.</param>
    /// <param name="multisample">Whether frames go through a multisampled framebuffer (when GL can make one).</param>
    /// <param name="copy">The window's picture copy, null where GL could not build it; this target disposes it.</param>
    public ScreenTarget(GlFunctions? functions, bool multisample, PictureCopy? copy = null)
    {
        Functions = functions is { CanMakeFramebuffers: true } ? functions : null;
        gl = multisample ? Functions : null;
        Copy = copy;
    }

    /// <summary>The GL calls raylib does not wrap, when they were found.</summary>
    public GlFunctions? Functions { get; }

    /// <summary>Draws pictures into the window (see <see cref="PictureCopy"/>); null where GL could not build it.</summary>
    public PictureCopy? Copy { get; private set; }

    /// <summary>The framebuffer draws meant for the window go to: 0 is the window.</summary>
    public uint Framebuffer { get; private set; }

    /// <summary>Binds the frame's target, remade when the window's framebuffer changed size.</summary>
    public void Begin()
    {
        if (gl is null || failed)
        {
            return;
        }

        int w = Raylib.GetRenderWidth();
        int h = Raylib.GetRenderHeight();
        if (w != width || h != height || Framebuffer == 0)
        {
            Release();
            Create(gl, w, h);
        }

        if (Framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(Framebuffer);
            Rlgl.Viewport(0, 0, w, h);
        }
    }

    /// <summary>Resolves the frame into the window and binds the window.</summary>
    public void Resolve()
    {
        if (Framebuffer == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl!.Copy(Framebuffer, 0, width, height, GlFunctions.ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose()
    {
        Release();
        Copy?.Dispose();
        Copy = null;
    }

    private void Create(GlFunctions functions, int w, int h)
    {
        width = w;
        height = h;
        uint fbo = Rlgl.LoadFramebuffer();
        colour = functions.MultisampledRenderbuffer(GlFunctions.Rgba8, Samples, w, h);
        depth = functions.MultisampledRenderbuffer(GlFunctions.Depth24Stencil8, Samples, w, h);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (Rlgl.FramebufferComplete(fbo))
        {
            Framebuffer = fbo;
            return;
        }

        // Drawing straight into the window is the way left.
        Log.Warning("WINDOW: the multisampled framebuffer is incomplete; drawing without multisampling");
        Rlgl.UnloadFramebuffer(fbo);
        functions.DeleteRenderbuffer(colour);
        functions.DeleteRenderbuffer(depth);
        colour = depth = 0;
        failed = true;
    }

    private void Release()
    {
        if (Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(Framebuffer);
            gl!.DeleteRenderbuffer(colour);
            gl.DeleteRenderbuffer(depth);
            Framebuffer = colour = depth = 0;
        }
    }
}
