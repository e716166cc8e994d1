using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// The fixed programs, compiled on first use from the embedded sources. A program that fails to load is replaced by
/// the fallback with one tagged warning. Main (GL) thread only; <see cref="Dispose"/> before the window closes.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(ProgramKind Kind, int PointLights), GpuProgram> programs = [];
    private readonly RenderWarnings warnings;
    private readonly List<Raylib_cs.Shader> loaded = [];

    public ShaderLibrary(RenderWarnings warnings)
    {
        this.warnings = warnings;
    }

    /// <summary>The program an engine shader draws with.</summary>
    public static ProgramKind ProgramFor(ShaderKind kind) => kind switch
    {
        ShaderKind.Lit => ProgramKind.Lit,
        ShaderKind.LitMasked => ProgramKind.LitMasked,
        ShaderKind.Unlit or ShaderKind.Transparent => ProgramKind.Unlit,
        ShaderKind.ParticlesAdditive => ProgramKind.Particles,
        ShaderKind.GradientBackground => ProgramKind.Gradient,
        ShaderKind.MaskBrush => ProgramKind.MaskBrush,
        _ => ProgramKind.Fallback,
    };

    /// <summary>The program of a kind; a lit one built for <paramref name="pointLights"/> point lights.</summary>
    public GpuProgram Get(ProgramKind kind, int pointLights = 0)
    {
        pointLights = ShaderSources.IsLit(kind) ? Math.Clamp(pointLights, 0, FrameLights.MaxPointLights) : 0;
        if (programs.TryGetValue((kind, pointLights), out GpuProgram? program))
        {
            return program;
        }

        program = Load(kind, pointLights);
        if (program is null)
        {
            warnings.Once("program:" + kind, $"shader program '{kind}' could not be loaded, drawing with the fallback");
            program = kind == ProgramKind.Fallback ? new GpuProgram(kind, Rlgl.GetShaderIdDefault()) : Get(ProgramKind.Fallback);
        }

        programs[(kind, pointLights)] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (Raylib_cs.Shader shader in loaded)
        {
            Raylib.UnloadShader(shader);
        }

        loaded.Clear();
        programs.Clear();
    }

    private GpuProgram? Load(ProgramKind kind, int pointLights)
    {
        if (ShaderSources.For(kind, pointLights) is not { } source)
        {
            return null;
        }

        Raylib_cs.Shader shader = Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
        // raylib hands back its default program when compiling or linking fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            return null;
        }

        loaded.Add(shader);
        return new GpuProgram(kind, shader.Id);
    }
}
