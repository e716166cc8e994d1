using Raylib_cs;
using Color = Anvilory.Engine.Mathematics.Color;

namespace Anvilory.Desktop.Rendering;

internal sealed partial class RaylibRenderer
{
    /// <summary>The framebuffer that stands for the window this frame (0: the window itself).</summary>
    public uint ScreenFramebuffer { get; set; }

    private void BindScreen() => Bind((ScreenFramebuffer, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    // The camera's target (texture or window) with its viewport; engine pixels are scaled to the window's framebuffer.
    private void BindCamera(CameraView view)
    {
        Rect r = view.PixelRect;
        if (view.Target is { } target)
        {
            Bind((textures.TargetForDrawing(target), Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height)));
            return;
        }

        float sx = Screen.Width > 0 ? Raylib.GetRenderWidth() / (float)Screen.Width : 1f;
        float sy = Screen.Height > 0 ? Raylib.GetRenderHeight() / (float)Screen.Height : 1f;
        Bind((ScreenFramebuffer, Round(r.X * sx), Round(r.Y * sy), Round(r.Width * sx), Round(r.Height * sy)));
    }

    // True when the camera draws into the window and clears all of it, colour and depth, before anything else.
    private static bool ClearsWindow(CameraView? view)
    {
        if (view is not { Target: null, ClearFlags: CameraClearFlags.SolidColor or CameraClearFlags.Skybox })
        {
            return false;
        }

        Rect r = view.PixelRect;
        return Round(r.X) <= 0 && Round(r.Y) <= 0 && Round(r.X + r.Width) >= Screen.Width && Round(r.Y + r.Height) >= Screen.Height;
    }

    private void BindTargetOrCamera(RenderTexture? target, CameraView? view)
    {
        if (target.IsAlive())
        {
            Bind((textures.TargetForDrawing(target!), 0, 0, target!.Width, target.Height));
        }
        else if (view is not null)
        {
            BindCamera(view);
        }
        else
        {
            BindScreen();
        }
    }

    private void Bind((uint Framebuffer, int X, int Y, int Width, int Height) target)
    {
        bound = target;
        draw.Viewport = (Math.Max(1, target.Width), Math.Max(1, target.Height));
        if (target.Framebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(target.Framebuffer);
        }

        Rlgl.Viewport(target.X, target.Y, Math.Max(1, target.Width), Math.Max(1, target.Height));
    }

    private void Clear(CameraClearFlags flags, Color background, bool colour = true)
    {
        switch (flags)
        {
            case CameraClearFlags.Skybox or CameraClearFlags.SolidColor:
                ClearBound(colour, depth: true, background);
                break;
            case CameraClearFlags.Depth:
                ClearBound(colour: false, depth: true, background);
                break;
        }
    }

    // Clears the bound viewport only (a camera with a small rect leaves the rest alone).
    private void ClearBound(bool colour, bool depth, Color background)
    {
        if (!colour && !depth)
        {
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(bound.X, bound.Y, Math.Max(1, bound.Width), Math.Max(1, bound.Height));
        Color32 c = (Color32)background;
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.EnableDepthMask();
        if (gl is not null)
        {
            // Depth goes with the stencil nothing draws with: a depth buffer that keeps its stencil is cleared pixel by
            // pixel, a whole one at once.
            gl.Clear((colour ? GlFunctions.ColorBufferBit : 0) | (depth ? GlFunctions.DepthBufferBit | GlFunctions.StencilBufferBit : 0));
        }
        else
        {
            // raylib clears colour and depth together; the write masks keep what is not being cleared.
            if (!depth)
            {
                Rlgl.DisableDepthMask();
            }

            if (!colour)
            {
                Rlgl.ColorMask(false, false, false, false);
            }

            Rlgl.ClearScreenBuffers();
            if (!colour)
            {
                Rlgl.ColorMask(true, true, true, true);
            }
        }

        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
        draw.ForgetState();
    }

    private static int Round(float v) => (int)MathF.Round(v);
}
