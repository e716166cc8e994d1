using Raylib_cs;
using Color = Anvilory.Engine.Mathematics.Color;
using Material = Anvilory.Engine.Rendering.Material;
using Shader = Anvilory.Engine.Rendering.Shader;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Draws the engine's render model through raylib: the frame's immediate requests, then every camera in depth order,
/// each as a list of passes. Reads engine state only. Main (GL) thread, inside BeginDrawing/EndDrawing.
/// </summary>
internal sealed partial class RaylibRenderer : IDisposable
{
    private readonly RenderFrame frame = new();
    private readonly List<RenderCommand> pending = [];
    private readonly RenderWarnings warnings = new();
    private readonly ShaderLibrary shaders;
    private readonly TextureCache textures;
    private readonly MeshUploader meshes = new();
    private readonly DrawCalls draw;
    private readonly Material copyMaterial = new(Shader.Find(Shader.UnlitName)!) { Name = "Blit copy" };
    private readonly Material lineMaterial = new(Shader.Find(Shader.TransparentName)!) { Name = "Line default" };

    // Where draws currently land: a framebuffer (0: the window) and the viewport in its pixels.
    private (uint Framebuffer, int X, int Y, int Width, int Height) bound;

    public RaylibRenderer()
    {
        shaders = new ShaderLibrary(warnings);
        textures = new TextureCache(warnings);
        draw = new DrawCalls(shaders, textures, meshes, warnings);
    }

    public MeshUploader Meshes => meshes;

    /// <summary>
    /// Draws the frame over a black window; without <paramref name="cameras"/> only the immediate requests, so that
    /// render targets still get what they keep, and the window is left as it was.
    /// </summary>
    public void RenderFrame(bool cameras = true)
    {
        // Whatever raylib queued so far goes first; our draws bypass its batch.
        Rlgl.DrawRenderBatchActive();
        RenderScene.Build(frame);
        draw.Lights.Gather(frame.Lights);

        // Where no camera draws, the window stays black. A first camera that clears the whole window does it anyway, and
        // a clear costs a software rasteriser a pass over every pixel.
        if (cameras && !ClearsWindow(frame.Cameras.FirstOrDefault()))
        {
            BindScreen();
            ClearBound(colour: true, depth: true, Color.Black);
        }

        // Immediate requests of this frame (blits, one-shot command buffers), outside any camera.
        pending.Clear();
        Graphics.TakePending(pending);
        if (pending.Count > 0)
        {
            draw.ViewProjection = Matrix4x4.Identity;
            BindScreen();
            Execute(pending, null);
        }

        // Cameras in depth order; a later one draws over an earlier one.
        if (cameras)
        {
            foreach (CameraView view in frame.Cameras)
            {
                RenderCamera(view);
            }
        }

        BindScreen();
        draw.RestoreRaylibState();
        textures.Collect();
        meshes.Collect();
        draw.Collect();
    }

    public void Dispose()
    {
        still?.Dispose();
        draw.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
    }

    private void RenderCamera(CameraView view)
    {
        if (OnlyClearsUnreadDepth(view))
        {
            return;
        }

        Camera camera = view.Camera;
        draw.ViewProjection = ClipSpace.ViewProjection(view.View, view.Projection);
        draw.Eye = camera.Transform.Position;
        BindCamera(view);

        // Clear by the camera's flags, inside its viewport only; not what a copy brings whole (the still picture its
        // colour and depth, a baked background its colour), since a clear costs a software rasteriser a pass too.
        (copiedBackground, RenderTexture? baked) = FindBakedBackground(view);
        GatherBillboards(view);
        bool stillFirst = StillMayShow(view);
        if (!stillFirst)
        {
            Clear(view.ClearFlags, view.BackgroundColor, colour: baked is null);
        }

        // Buffers that paint before the scene.
        RunBuffers(view, CameraEvent.BeforeForwardOpaque);

        // Opaque renderers, front to back, over the baked background when it is copied in rather than drawn after.
        DrawOpaque(view, baked, stillFirst);

        // Buffers after the opaque pass: the gradient background fills what no opaque object covered.
        RunBuffers(view, CameraEvent.AfterForwardOpaque);
        RunBuffers(view, CameraEvent.AfterImageEffectsOpaque);
        RunBuffers(view, CameraEvent.BeforeForwardAlpha);

        // Transparent renderers, back to front.
        foreach (DrawItem item in view.Transparent)
        {
            DrawItem(item, DrawCalls.BlendOf(item.Material), depthWrite: false);
        }

        // Particles as camera-facing billboards.
        DrawParticles(view);

        // Lines and trails as camera-facing strips.
        DrawLines(view);

        RunBuffers(view, CameraEvent.AfterForwardAlpha);
        RunBuffers(view, CameraEvent.AfterEverything);

        // World text, over the camera's picture.
        DrawTexts(view);
    }

    // A window camera that draws nothing and only clears depth leaves that depth to no one, unless a later camera keeps it:
    // the clear would be a pass over every pixel for nothing.
    private bool OnlyClearsUnreadDepth(CameraView view) =>
        view is { Target: null, ClearFlags: CameraClearFlags.Depth, Opaque.Count: 0, Transparent.Count: 0, Particles.Count: 0, Lines.Count: 0, Texts.Count: 0, CommandBuffers.Count: 0 }
        && !LaterCameraKeepsDepth(view);

    private void DrawItem(in DrawItem item, BlendKind blend, bool depthWrite) =>
        draw.DrawMesh(item.Mesh, item.SubMesh, item.Material, item.LocalToWorld, item.FlipWinding, blend, depthWrite,
            sprite: item.Sprite, tint: item.Sprite is null ? null : item.Tint, owner: item.Renderer.GameObject.Name,
            drawn: item.Renderer as MeshRenderer);

    private void RunBuffers(CameraView view, CameraEvent evt)
    {
        foreach ((CameraEvent at, CommandBuffer buffer) in view.CommandBuffers)
        {
            if (at == evt && buffer != copiedBackground)
            {
                Execute(buffer.Commands, view);
            }
        }
    }

    // Runs recorded commands; null targets mean the camera's own target (the window outside cameras).
    private void Execute(IReadOnlyList<RenderCommand> commands, CameraView? view)
    {
        foreach (RenderCommand command in commands)
        {
            switch (command.Kind)
            {
                case RenderCommandKind.SetRenderTarget:
                    BindTargetOrCamera(command.Target, view);
                    break;
                case RenderCommandKind.ClearRenderTarget:
                    ClearBound(command.ClearColour, command.ClearDepth, command.ClearColor);
                    break;
                case RenderCommandKind.DrawMesh when command.Mesh.IsAlive() && command.Mesh!.VertexCount > 0:
                    int subMesh = Math.Clamp(command.SubMesh, 0, command.Mesh.SubMeshCount - 1);
                    Material? material = command.Material.IsAlive() ? command.Material : null;
                    draw.DrawMesh(command.Mesh, subMesh, material, command.Matrix, MeshMath.FlipsWinding(command.Matrix),
                        material?.IsTransparent == true ? DrawCalls.BlendOf(material) : BlendKind.Opaque, depthWrite: material?.IsTransparent != true, command.Pass);
                    break;
                case RenderCommandKind.Blit:
                    var previous = bound;
                    BindTargetOrCamera(command.Target, view);
                    draw.DrawFullTarget(command.Source.IsAlive() ? command.Source : null, command.Material.IsAlive() ? command.Material : null, command.Pass, copyMaterial);
                    Bind(previous);
                    break;
            }
        }

        // A buffer may leave another target bound; the camera's next pass draws to its own.
        if (view is not null)
        {
            BindCamera(view);
        }
    }

    private void DrawParticles(CameraView view)
    {
        Quaternion rotation = view.Camera.Transform.Rotation;
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        for (int i = 0; i < view.Particles.Count; i++)
        {
            List<ParticleBillboard> billboards = viewBillboards[i];
            if (billboards.Count == 0)
            {
                continue;
            }

            foreach (ParticleBillboard b in billboards)
            {
                AddBillboard(b, right, up);
            }

            ParticleSystemRenderer renderer = view.Particles[i];
            Material? material = renderer.SharedMaterial.IsAlive() ? renderer.SharedMaterial : ParticleSystemRenderer.DefaultMaterial;
            draw.DrawStream(material, DrawCalls.BlendOf(material), renderer.GameObject.Name);
        }
    }

    private void DrawLines(CameraView view)
    {
        foreach (Renderer renderer in view.Lines)
        {
            strip.Clear();
            if (renderer is LineRenderer line)
            {
                line.GetWorldPositions(points);
                int n = points.Count;
                for (int i = 0; i < n; i++)
                {
                    float t = n > 1 ? i / (float)(n - 1) : 0f;
                    strip.Add((points[i], line.WidthAt(t), line.ColorAt(t)));
                }

                if (line.Loop && n > 2)
                {
                    strip.Add(strip[0]);
                }
            }
            else if (renderer is TrailRenderer trail)
            {
                trail.GetPoints(trailPoints);
                // Newest first, so start colour and width sit at the object.
                for (int i = trailPoints.Count - 1; i >= 0; i--)
                {
                    (Vector3 p, float age) = trailPoints[i];
                    strip.Add((p, trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age, Color.Lerp(trail.StartColor, trail.EndColor, age)));
                }
            }

            if (strip.Count < 2)
            {
                continue;
            }

            AddStrip(view.Camera.Transform.Position);
            Material? material = renderer.SharedMaterial.IsAlive() ? renderer.SharedMaterial : lineMaterial;
            draw.DrawStream(material, DrawCalls.BlendOf(material), renderer.GameObject.Name);
        }
    }
}
