using Raylib_cs;
using Color = Anvilory.Engine.Mathematics.Color;
using EngineTexture = Anvilory.Engine.Rendering.Texture;
using Material = Anvilory.Engine.Rendering.Material;
using Mesh = Anvilory.Engine.Rendering.Mesh;
using Texture2D = Anvilory.Engine.Assets.Texture2D;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Single draws with their GL state: sub-meshes, CPU-built triangles and full-target quads, each through the program
/// its material names (the fallback when it has none). Holds the current camera's matrices. Main (GL) thread only.
/// </summary>
internal sealed unsafe class DrawCalls : IDisposable
{
    private readonly ShaderLibrary shaders;
    private readonly MaterialBinder binder;
    private readonly MeshUploader meshes;
    private readonly RenderWarnings warnings;
    private readonly StreamGeometry stream = new();
    private readonly TrimmedQuads trims = new();
    private readonly Mesh fullScreenQuad = FullScreenQuad();
    private readonly List<(int Chunk, int Offset, int Count)> slices = [];

    // What GL has now, so a draw changes only what differs from the one before; null when unknown.
    private GpuProgram? current;
    private int boundSlots;
    private (bool DepthTest, bool DepthWrite, int? CullFace, BlendKind Blend)? state;

    public DrawCalls(ShaderLibrary shaders, TextureCache textures, MeshUploader meshes, RenderWarnings warnings)
    {
        this.shaders = shaders;
        this.meshes = meshes;
        this.warnings = warnings;
        binder = new MaterialBinder(textures);
    }

    public FrameLights Lights { get; } = new();

    /// <summary>World to clip of the camera being drawn; identity outside cameras (matrices then map to clip space).</summary>
    public Matrix4x4 ViewProjection { get; set; } = Matrix4x4.Identity;

    public Vector3 Eye { get; set; }

    /// <summary>Size in pixels of the viewport draws land in.</summary>
    public (int Width, int Height) Viewport { get; set; }

    public List<StreamVertex> StreamVertices => stream.Vertices;

    /// <summary>The blending a material asks for when drawn in the transparent or particle passes.</summary>
    public static BlendKind BlendOf(Material? material) => material?.Shader.Kind switch
    {
        ShaderKind.ParticlesAdditive => BlendKind.Additive,
        _ => BlendKind.Alpha,
    };

    /// <summary>One sub-mesh of a mesh; <c>drawn</c>, when given, says which of its indices are drawn.</summary>
    public void DrawMesh(Mesh mesh, int subMesh, Material? material, in Matrix4x4 world, bool flipWinding, BlendKind blend, bool depthWrite, int pass = -1, Sprite? sprite = null, Color? tint = null, string? owner = null, MeshRenderer? drawn = null)
    {
        GpuMesh gpu = meshes.Prepare(mesh);
        int indexCount = MeshChunking.IndexCount(gpu.Chunks, subMesh);
        (int start, int count) = drawn?.DrawnIndices(subMesh, indexCount) ?? (0, indexCount);
        bool background = material?.Shader.Kind == ShaderKind.GradientBackground;
        if (background)
        {
            // Backgrounds sit on the far plane behind what is already drawn; their matrix maps straight to clip space.
            SetState(depthTest: true, depthWrite: false, cullFace: null, BlendKind.Opaque);
        }
        else
        {
            SetState(depthTest: true, depthWrite, ClipSpace.CulledFace(flipWinding), blend);
        }

        Matrix4x4 mvp = background ? world : world * ViewProjection;
        // Meshes are drawn with their back faces culled: the per-vertex programs light the front side only.
        bool perVertex = material is not null && ShaderSources.IsLit(ShaderLibrary.ProgramFor(material.Shader.Kind))
            && LightingRate.PerVertex(mesh.Bounds, mvp, Viewport.Width, Viewport.Height, count / 3);
        GpuProgram program = Begin(material, pass, null, sprite, tint ?? Color.White, owner ?? mesh.Name, perVertex);
        program.SetMatrix("u_mvp", mvp);
        program.SetMatrix("u_model", world);
        program.SetMatrix("u_normalMatrix", Matrix4x4.Invert(world, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : world);
        program.SetFloat("u_atFar", background ? 1f : 0f);
        program.SetFloat("u_flipWinding", flipWinding ? 1f : 0f);
        if (Trimmed(mesh, subMesh, material, sprite, blend, depthWrite, program, mvp, start == 0 && count == indexCount) is { } trimmed)
        {
            trimmed.DrawUploaded();
            return;
        }

        MeshChunking.Slices(gpu.Chunks, subMesh, start, count, slices);
        foreach ((int chunk, int offset, int length) in slices)
        {
            Rlgl.EnableVertexArray(gpu.Chunks[chunk].Vao);
            Rlgl.DrawVertexArrayElements(offset, length, null);
        }

        Rlgl.DisableVertexArray();
    }

    // An unlit quad that blends and writes no depth changes nothing where its texture is clear, so only the parts of
    // its texture that show something are drawn; null when the whole quad is drawn instead.
    private StreamGeometry? Trimmed(Mesh mesh, int subMesh, Material? material, Sprite? sprite, BlendKind blend, bool depthWrite, GpuProgram program, in Matrix4x4 mvp, bool whole)
    {
        if (blend == BlendKind.Opaque || depthWrite || program.Kind != ProgramKind.Unlit || !whole || material is null
            || TrimmedQuads.Corners(mesh, subMesh) is not { } quad
            || quad.ScreenSize(mvp, Viewport.Width, Viewport.Height) is not { } size)
        {
            return null;
        }

        (EngineTexture? main, Vector4 scaleOffset) = MaterialBinder.MainTexture(material, sprite);
        return main is Texture2D texture && texture.IsAlive() ? trims.Find(mesh, quad, texture, scaleOffset, size) : null;
    }

    /// <summary>Draws <see cref="StreamVertices"/> (world-space triangles, both faces) and empties them.</summary>
    public void DrawStream(Material? material, BlendKind blend, string owner)
    {
        if (StreamVertices.Count == 0)
        {
            return;
        }

        SetState(depthTest: true, depthWrite: false, cullFace: null, blend);
        GpuProgram program = Begin(material, -1, null, null, Color.White, owner);
        program.SetMatrix("u_mvp", ViewProjection);
        program.SetMatrix("u_model", Matrix4x4.Identity);
        program.SetMatrix("u_normalMatrix", Matrix4x4.Identity);
        program.SetFloat("u_atFar", 0f);
        stream.Draw();
        StreamVertices.Clear();
    }

    /// <summary>Covers the bound target with a material pass, <paramref name="source"/> as its main texture (a blit).</summary>
    public void DrawFullTarget(EngineTexture? source, Material? material, int pass, Material copyMaterial)
    {
        GpuMesh gpu = meshes.Prepare(fullScreenQuad);
        Material used = material ?? copyMaterial;
        SetState(depthTest: false, depthWrite: false, cullFace: null, used.IsTransparent ? BlendOf(used) : BlendKind.Opaque);
        GpuProgram program = Begin(used, pass, source, null, Color.White, used.Name);
        program.SetMatrix("u_mvp", Matrix4x4.Identity);
        program.SetMatrix("u_model", Matrix4x4.Identity);
        program.SetMatrix("u_normalMatrix", Matrix4x4.Identity);
        program.SetFloat("u_atFar", 0f);
        GpuChunk chunk = gpu.Chunks[0];
        Rlgl.EnableVertexArray(chunk.Vao);
        Rlgl.DrawVertexArrayElements(0, chunk.Plan.Indices.Length, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Something other than these draws changed depth, culling or blending: the next draw sets them all.</summary>
    public void ForgetState() => state = null;

    /// <summary>Ends this run of draws and puts back the state raylib's own 2D drawing expects.</summary>
    public void RestoreRaylibState()
    {
        if (current is not null)
        {
            boundSlots = Math.Max(boundSlots, current.SlotsUsed);
            for (int s = boundSlots - 1; s >= 0; s--)
            {
                Rlgl.ActiveTextureSlot(s);
                Rlgl.DisableTexture();
            }

            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableShader();
        }

        current = null;
        boundSlots = 0;
        state = null;
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(ClipSpace.CullBack);
    }

    /// <summary>Frees what destroyed meshes and textures left behind.</summary>
    public void Collect() => trims.Collect();

    public void Dispose()
    {
        stream.Dispose();
        trims.Dispose();
        EngineObject.DestroyImmediate(fullScreenQuad);
    }

    private GpuProgram Begin(Material? material, int pass, EngineTexture? source, Sprite? sprite, Color tint, string owner, bool perVertex = false)
    {
        if (material is null)
        {
            warnings.Once("material:" + owner, $"{owner} has no material, drawing the fallback");
            return Use(shaders.Get(ProgramKind.Fallback));
        }

        ProgramKind kind = ShaderLibrary.ProgramFor(material.Shader.Kind);
        GpuProgram program = Use(shaders.Get(perVertex ? ShaderSources.PerVertex(kind) : kind, Lights.PointCount));
        if (program.Kind != ProgramKind.Fallback)
        {
            binder.Bind(program, material, pass, source, sprite, tint, Lights, Eye);
        }

        return program;
    }

    private GpuProgram Use(GpuProgram program)
    {
        if (current is not null)
        {
            boundSlots = Math.Max(boundSlots, current.SlotsUsed);
        }

        if (program == current)
        {
            program.Reuse();
        }
        else
        {
            program.Use();
            current = program;
        }

        return program;
    }

    private void SetState(bool depthTest, bool depthWrite, int? cullFace, BlendKind blend)
    {
        if (state == (depthTest, depthWrite, cullFace, blend))
        {
            return;
        }

        state = (depthTest, depthWrite, cullFace, blend);
        if (depthTest)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (depthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        if (cullFace is int face)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(face);
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }

        switch (blend)
        {
            case BlendKind.Opaque:
                Rlgl.DisableColorBlend();
                break;
            case BlendKind.Alpha:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Alpha);
                break;
            case BlendKind.Additive:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(BlendMode.Additive);
                break;
        }
    }

    private static Mesh FullScreenQuad()
    {
        var mesh = new Mesh { Name = "Full-target quad" };
        mesh.Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)];
        mesh.Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        mesh.Triangles = [0, 1, 2, 2, 3, 0];
        return mesh;
    }
}
