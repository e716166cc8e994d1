using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Copies a picture of the target's size (a colour texture, and a depth texture inside a box) into the bound
/// framebuffer by drawing rectangles over it. A software rasteriser draws these in the frame it is building, where a
/// framebuffer copy into the window would end that frame's work and start it again, and goes through a shaded copy of
/// every pixel anyway (the window is upside down to GL). Main (GL) thread; dispose before the window closes.
/// </summary>
internal sealed unsafe class PictureCopy : IDisposable
{
    public const string VertexFile = "copy.vert.glsl";
    public const string FragmentFile = "copy.frag.glsl";

    private readonly GlFunctions gl;
    private readonly (uint Id, int Rect) colourOnly;
    private readonly (uint Id, int Rect) withDepth;
    private readonly uint vao;

    // The depth test's comparison the other draws use, put back after the depth is written.
    private readonly uint depthFunc;

    private PictureCopy(GlFunctions gl, uint colourOnly, uint withDepth, uint vao)
    {
        this.gl = gl;
        this.colourOnly = Prepare(colourOnly);
        this.withDepth = Prepare(withDepth);
        this.vao = vao;
        depthFunc = gl.DepthFunc;
    }

    /// <summary>Compiles the copy programs; null when this GL cannot build them.</summary>
    public static PictureCopy? Load(GlFunctions gl)
    {
        string? vertex = ShaderSources.Read(VertexFile);
        string? fragment = ShaderSources.Read(FragmentFile);
        if (vertex is null || fragment is null)
        {
            return Refused();
        }

        const string Version = "#version 330\n";
        uint colourOnly = Compile(Version + vertex, Version + fragment);
        uint withDepth = Compile(Version + vertex, Version + "#define DEPTH\n" + fragment);
        uint vao = colourOnly != 0 && withDepth != 0 ? Rlgl.LoadVertexArray() : 0;
        Rlgl.DisableVertexArray();
        if (vao == 0)
        {
            Unload(colourOnly);
            Unload(withDepth);
            return Refused();
        }

        return new PictureCopy(gl, colourOnly, withDepth, vao);
    }

    /// <summary>
    /// Covers the bound viewport (<paramref name="width"/> by <paramref name="height"/> pixels) with the colour texture,
    /// and inside <paramref name="depthBox"/> writes the depth texture's depth too, whatever depth was there; elsewhere
    /// the depth is left as it was. Leaves blending, culling and depth testing off, and no program bound.
    /// </summary>
    public void Draw(uint colour, uint depth, int width, int height, PixelBox depthBox)
    {
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(colour);
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableShader(colourOnly.Id);
        if (depthBox.IsEmpty)
        {
            DrawRect(colourOnly, (0, 0, width, height), width, height);
        }
        else
        {
            // Around the box: below, above, left, right.
            DrawRect(colourOnly, (0, 0, width, depthBox.Y0), width, height);
            DrawRect(colourOnly, (0, depthBox.Y1, width, height), width, height);
            DrawRect(colourOnly, (0, depthBox.Y0, depthBox.X0, depthBox.Y1), width, height);
            DrawRect(colourOnly, (depthBox.X1, depthBox.Y0, width, depthBox.Y1), width, height);

            // Depth is written only with the test on; this one lets every pixel through.
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            gl.DepthFunc = GlFunctions.Always;
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(depth);
            Rlgl.EnableShader(withDepth.Id);
            DrawRect(withDepth, (depthBox.X0, depthBox.Y0, depthBox.X1, depthBox.Y1), width, height);
            gl.DepthFunc = depthFunc;
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableDepthTest();
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Unload(colourOnly.Id);
        Unload(withDepth.Id);
        Rlgl.UnloadVertexArray(vao);
    }

    // Points the program's samplers at texture slots 0 (colour) and 1 (depth); gives its rectangle's location.
    private static (uint Id, int Rect) Prepare(uint program)
    {
        Rlgl.EnableShader(program);
        foreach ((string name, int slot) in new[] { ("u_colour", 0), ("u_depth", 1) })
        {
            int location = Location(program, name);
            if (location >= 0)
            {
                Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
            }
        }

        Rlgl.DisableShader();
        return (program, Location(program, "u_rect"));
    }

    private static int Location(uint program, string name)
    {
        using Utf8Buffer text = name.ToUtf8Buffer();
        return Rlgl.GetLocationUniform(program, text.AsPointer());
    }

    private static void DrawRect((uint Id, int Rect) program, (int X0, int Y0, int X1, int Y1) rect, int width, int height)
    {
        if (rect.X1 <= rect.X0 || rect.Y1 <= rect.Y0)
        {
            return;
        }

        var clip = new Vector4(rect.X0 * 2f / width - 1f, rect.Y0 * 2f / height - 1f, rect.X1 * 2f / width - 1f, rect.Y1 * 2f / height - 1f);
        Rlgl.SetUniform(program.Rect, &clip, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.DrawVertexArray(0, 6);
    }

    private static PictureCopy? Refused()
    {
        Log.Warning("RENDER: the picture copy program could not be built; pictures reach the window as framebuffer copies");
        return null;
    }

    private static uint Compile(string vertex, string fragment)
    {
        using Utf8Buffer vs = vertex.ToUtf8Buffer();
        using Utf8Buffer fs = fragment.ToUtf8Buffer();
        uint id = Rlgl.LoadShaderCode(vs.AsPointer(), fs.AsPointer());

        // raylib hands back its default program when compiling or linking fails.
        return id == Rlgl.GetShaderIdDefault() ? 0 : id;
    }

    private static void Unload(uint program)
    {
        if (program != 0)
        {
            Rlgl.UnloadShaderProgram(program);
        }
    }
}
