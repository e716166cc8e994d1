using Raylib_cs;
using Material = Anvilory.Engine.Rendering.Material;
using Color = Anvilory.Engine.Mathematics.Color;
using Mesh = Anvilory.Engine.Rendering.Mesh;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// The opaque objects of the window's camera that have not changed for a while, kept as a picture (colour and depth)
/// of the window: while they stay as they are, a frame copies the picture in and draws only what moves. A software
/// rasteriser pays for every shaded pixel, and the still parts of a scene are most of them. Main (GL) thread.
/// </summary>
internal sealed unsafe class StillPicture : IDisposable
{
    private readonly GlFunctions gl;
    private readonly PictureCopy? copy;
    private readonly StillTracker tracker = new();
    private readonly List<(Renderer Renderer, int SubMesh)> pictured = [];
    private uint framebuffer;
    private uint colour;
    private uint depth;
    private int width;
    private int height;
    private int sceneKey;
    private bool broken;

    /// <param name="gl">The GL calls raylib does not wrap.</param>
    /// <param name="copy">Draws the picture into the window; without it the picture is copied framebuffer to framebuffer.</param>
    public StillPicture(GlFunctions gl, PictureCopy? copy)
    {
        this.gl = gl;
        this.copy = copy;
    }

    /// <summary>False once the copy failed on this GL: every frame then draws everything.</summary>
    public bool Usable => !broken && gl.CanMakeFramebuffers;

    /// <summary>Sorts a frame's opaque items (in their order) into those still long enough and the others.</summary>
    public void Split(IReadOnlyList<DrawItem> opaque, List<DrawItem> still, List<DrawItem> moving) => tracker.Split(opaque, still, moving);

    /// <summary>True when the picture shows exactly <paramref name="still"/> under the same camera and lights.</summary>
    public bool Shows(List<DrawItem> still, int key, int w, int h)
    {
        if (framebuffer == 0 || key != sceneKey || w != width || h != height || still.Count != pictured.Count)
        {
            return false;
        }

        for (int i = 0; i < still.Count; i++)
        {
            if (!ReferenceEquals(still[i].Renderer, pictured[i].Renderer) || still[i].SubMesh != pictured[i].SubMesh)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The framebuffer to draw the picture into, of the window's size; 0 when GL made none.</summary>
    public uint Target(int w, int h)
    {
        if (w != width || h != height || framebuffer == 0)
        {
            Release();
            width = w;
            height = h;
            uint fbo = Rlgl.LoadFramebuffer();
            colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            depth = gl.DepthTexture(w, h);
            Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(fbo))
            {
                Rlgl.UnloadFramebuffer(fbo);
                Fail("its framebuffer is incomplete");
                return 0;
            }

            framebuffer = fbo;
        }

        pictured.Clear();
        return framebuffer;
    }

    /// <summary>Records what the picture now shows.</summary>
    public void Keep(List<DrawItem> still, int key)
    {
        pictured.Clear();
        foreach (DrawItem item in still)
        {
            pictured.Add((item.Renderer, item.SubMesh));
        }

        sceneKey = key;
    }

    /// <summary>
    /// Copies the picture's colour into the window, and its depth inside <paramref name="depth"/> (the window's depth
    /// elsewhere stays as it is). The window is bound after. False (and unusable from now on) if GL refused.
    /// </summary>
    public bool CopyToWindow(PixelBox depth)
    {
        gl.ClearErrors();
        if (copy is not null)
        {
            Rlgl.DisableFramebuffer();
            copy.Draw(colour, this.depth, width, height, depth);
        }
        else if (depth.IsWhole)
        {
            gl.Copy(framebuffer, 0, width, height, GlFunctions.ColorBufferBit | GlFunctions.DepthBufferBit);
        }
        else
        {
            gl.Copy(framebuffer, 0, width, height, GlFunctions.ColorBufferBit);
            if (!depth.IsEmpty)
            {
                gl.Copy(framebuffer, 0, (depth.X0, depth.Y0, depth.X1, depth.Y1), GlFunctions.DepthBufferBit);
            }
        }

        Rlgl.DisableFramebuffer();
        if (gl.HasError())
        {
            Fail("the window's depth buffer does not take a copy");
            return false;
        }

        return true;
    }

    public void Dispose() => Release();

    private void Fail(string why)
    {
        Log.Warning($"RENDER: still parts are drawn every frame: {why}");
        broken = true;
        Release();
    }

    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }

        foreach (uint texture in new[] { colour, depth })
        {
            if (texture != 0)
            {
                Rlgl.UnloadTexture(texture);
            }
        }

        colour = depth = 0;
        pictured.Clear();
    }
}
