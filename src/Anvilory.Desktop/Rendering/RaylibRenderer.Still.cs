using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

internal sealed partial class RaylibRenderer
{
    // Still objects this few and this light are cheaper to draw than to keep: copying the picture's depth in costs a
    // software rasteriser about as much as a few thousand small triangles.
    private const int MinStillItems = 8;
    private const int MinStillTriangles = 4096;

    private readonly List<DrawItem> stillItems = [];
    private readonly List<DrawItem> movingItems = [];

    private GlFunctions? gl;
    private PictureCopy? pictureCopy;

    // The scene key of the window camera's last frame.
    private int previousKey;
    private StillPicture? still;

    // The camera's baked background, copied in before its objects instead of drawn after them.
    private CommandBuffer? copiedBackground;

    /// <summary>
    /// Gives the renderer the GL calls raylib does not wrap: the still objects of the window's camera are then kept as
    /// a picture, and baked backgrounds are copied rather than drawn; with <paramref name="copy"/> both are drawn into
    /// the window rather than copied framebuffer to framebuffer.
    /// </summary>
    public void UseGl(GlFunctions functions, PictureCopy? copy)
    {
        gl = functions;
        pictureCopy = copy;
        still = new StillPicture(functions, copy);
    }

    // With stillFirst the camera is not cleared yet: the still picture is tried first, and the clear made only without it.
    private void DrawOpaque(CameraView view, RenderTexture? baked, bool stillFirst)
    {
        if (stillFirst)
        {
            if (TryDrawStill(view, baked))
            {
                return;
            }

            ClearBound(colour: baked is null, depth: true, view.BackgroundColor);
        }

        if (baked is not null)
        {
            CopyBackground(baked, 0);
            BindCamera(view);
        }

        foreach (DrawItem item in view.Opaque)
        {
            DrawItem(item, BlendKind.Opaque, depthWrite: true);
        }
    }

    // The still picture can stand for the opaque pass only on the window's own full-size camera, cleared whole with
    // nothing drawn before its objects.
    private bool StillMayShow(CameraView view) =>
        still is { Usable: true } && view.Target is null && ScreenFramebuffer == 0
        && view.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox
        && bound.X == 0 && bound.Y == 0 && bound.Width == Raylib.GetRenderWidth() && bound.Height == Raylib.GetRenderHeight()
        && view.Opaque.Count > 0 && !HasBuffers(view, CameraEvent.BeforeForwardOpaque);

    // The still objects come from the picture (drawn again only when it changed), then what moves is drawn over it with
    // the picture's depth. The picture holds the baked background too. False, with the camera left for the caller to
    // clear, when there are too few still objects or the picture cannot be made or copied.
    private bool TryDrawStill(CameraView view, RenderTexture? baked)
    {
        int w = bound.Width;
        int h = bound.Height;
        still!.Split(view.Opaque, stillItems, movingItems);
        if (stillItems.Count < MinStillItems && Triangles(stillItems) < MinStillTriangles)
        {
            return false;
        }

        int key = SceneKey(view, baked);
        bool steady = key == previousKey;
        previousKey = key;
        if (!still.Shows(stillItems, key, w, h))
        {
            // A scene that changed since the last frame (a camera on its way) is likely to change again by the next: its
            // picture would be drawn for one frame, and cost a copy more than drawing the frame directly.
            if (!steady)
            {
                return false;
            }

            uint target = still.Target(w, h);
            if (target == 0)
            {
                return false;
            }

            Bind((target, 0, 0, w, h));
            ClearBound(colour: baked is null, depth: true, view.BackgroundColor);
            if (baked is not null)
            {
                CopyBackground(baked, target);
                Bind((target, 0, 0, w, h));
            }

            foreach (DrawItem item in stillItems)
            {
                DrawItem(item, BlendKind.Opaque, depthWrite: true);
            }

            still.Keep(stillItems, key);
        }

        // Depth is copied only where this frame tests against it: what the window's depth holds elsewhere nothing reads.
        PixelBox reach = DepthReach(view, w, h);
        BindCamera(view);
        draw.RestoreRaylibState();
        bool copied = still.CopyToWindow(reach);
        BindCamera(view);
        if (!copied)
        {
            return false;
        }

        foreach (DrawItem item in movingItems)
        {
            DrawItem(item, BlendKind.Opaque, depthWrite: true);
        }

        return true;
    }

    // A background that is a render texture of the window's size drawn at the far plane after the opaque objects looks
    // the same copied into the cleared window before them, and a copy costs a software rasteriser far less than
    // sampling every pixel. Only when it is the one buffer between the opaque and the transparent passes.
    private (CommandBuffer? Buffer, RenderTexture? Baked) FindBakedBackground(CameraView view)
    {
        if (gl is null || view.Target is not null || ScreenFramebuffer != 0 || bound.X != 0 || bound.Y != 0
            || view.ClearFlags is not (CameraClearFlags.SolidColor or CameraClearFlags.Skybox))
        {
            return (null, null);
        }

        CommandBuffer? found = null;
        foreach ((CameraEvent at, CommandBuffer buffer) in view.CommandBuffers)
        {
            if (at is CameraEvent.AfterForwardOpaque or CameraEvent.AfterImageEffectsOpaque or CameraEvent.BeforeForwardAlpha)
            {
                if (found is not null)
                {
                    return (null, null);
                }

                found = buffer;
            }
        }

        if (found is not { Commands: [{ Kind: RenderCommandKind.DrawMesh, Pass: 1 } command] }
            || !command.Material.IsAlive() || command.Material!.Shader.Kind != ShaderKind.GradientBackground || command.Material.IsTransparent
            || command.Material.MainTexture is not RenderTexture baked || !baked.IsAlive()
            || baked.Width != bound.Width || baked.Height != bound.Height)
        {
            return (null, null);
        }

        return (found, baked);
    }

    // Copies the baked background into a framebuffer of its size (0: the window); the framebuffer is bound after.
    private void CopyBackground(RenderTexture baked, uint framebuffer)
    {
        RenderTexture2D source = textures.Target(baked);
        if (framebuffer == 0 && pictureCopy is not null)
        {
            draw.RestoreRaylibState();
            Rlgl.DisableFramebuffer();
            pictureCopy.Draw(source.Texture.Id, 0, baked.Width, baked.Height, default);
        }
        else
        {
            gl!.Copy(source.Id, framebuffer, baked.Width, baked.Height, GlFunctions.ColorBufferBit);
        }
    }

    private static bool HasBuffers(CameraView view, CameraEvent evt)
    {
        foreach ((CameraEvent at, CommandBuffer _) in view.CommandBuffers)
        {
            if (at == evt)
            {
                return true;
            }
        }

        return false;
    }

    // What the still objects' look depends on besides themselves: the camera, its background and the lights.
    private int SceneKey(CameraView view, RenderTexture? baked)
    {
        var hash = new HashCode();
        if (baked is not null)
        {
            hash.Add(baked);
            hash.Add(textures.Target(baked).Id);
            hash.Add(textures.Writes(baked));
        }

        hash.Add(view.Camera);
        hash.Add(draw.ViewProjection);
        hash.Add(draw.Eye);
        hash.Add(view.BackgroundColor);
        FrameLights lights = draw.Lights;
        hash.Add(lights.Ambient);
        hash.Add(lights.Direction);
        hash.Add(lights.Colour);
        hash.Add(lights.PointCount);
        foreach (Vector4 p in lights.PointPositions)
        {
            hash.Add(p);
        }

        foreach (Vector3 c in lights.PointColours)
        {
            hash.Add(c);
        }

        return hash.ToHashCode();
    }

    // Where this frame draws with a depth test over the picture: what moves, what is transparent, particles and lines
    // (world texts are drawn without one). The picture's depth is needed there only; a command buffer or a later camera
    // that could test against it takes the whole window.
    private PixelBox DepthReach(CameraView view, int w, int h)
    {
        var reach = new PixelBox(w, h);
        if (HasBuffersAfterOpaque(view) || LaterCameraKeepsDepth(view))
        {
            reach.AddWhole();
            return reach;
        }

        Matrix4x4 toClip = draw.ViewProjection;
        foreach (DrawItem item in movingItems)
        {
            reach.Add(Renderer.TransformBounds(item.Mesh.Bounds, item.LocalToWorld), toClip);
        }

        foreach (DrawItem item in view.Transparent)
        {
            reach.Add(Renderer.TransformBounds(item.Mesh.Bounds, item.LocalToWorld), toClip);
        }

        for (int i = 0; i < view.Particles.Count; i++)
        {
            foreach (ParticleBillboard b in viewBillboards[i])
            {
                // A turned billboard reaches half its diagonal from its centre.
                reach.Add(new Bounds(b.Position, new Vector3(b.Size * 1.5f)), toClip);
            }
        }

        foreach (Renderer line in view.Lines)
        {
            float width = line switch
            {
                LineRenderer l => Math.Max(Math.Abs(l.StartWidth), Math.Abs(l.EndWidth)) * Math.Abs(l.WidthMultiplier),
                TrailRenderer t => Math.Max(Math.Abs(t.StartWidth), Math.Abs(t.EndWidth)),
                _ => float.PositiveInfinity,
            };
            Bounds b = line.Bounds;
            if (!float.IsFinite(width))
            {
                reach.AddWhole();
                return reach;
            }

            reach.Add(new Bounds(b.Center, b.Size + new Vector3(width * 2f)), toClip);
        }

        return reach;
    }

    private bool HasBuffersAfterOpaque(CameraView view)
    {
        foreach ((CameraEvent at, CommandBuffer buffer) in view.CommandBuffers)
        {
            if (at > CameraEvent.BeforeForwardOpaque && buffer != copiedBackground)
            {
                return true;
            }
        }

        return false;
    }

    // A later camera on the window that does not clear depth draws against this one's.
    private bool LaterCameraKeepsDepth(CameraView view)
    {
        int index = frame.Cameras.IndexOf(view);
        for (int i = index + 1; i < frame.Cameras.Count; i++)
        {
            CameraView later = frame.Cameras[i];
            if (later.Target is null && later.ClearFlags is not (CameraClearFlags.SolidColor or CameraClearFlags.Skybox or CameraClearFlags.Depth))
            {
                return true;
            }
        }

        return false;
    }

    private static int Triangles(List<DrawItem> items)
    {
        int indices = 0;
        foreach (DrawItem item in items)
        {
            indices += item.Mesh.GetIndexCount(item.SubMesh);
        }

        return indices / 3;
    }
}
