using System.Reflection;

namespace Anvilory.Desktop.Rendering;

/// <summary>The embedded GLSL 330 sources of each program, assembled with the version line and defines.</summary>
internal static class ShaderSources
{
    public const string VertexFile = "common.vert.glsl";

    /// <summary>The lighting functions, put in whichever stage lights the program.</summary>
    public const string LightingFile = "lighting.glsl";

    public static string FragmentFile(ProgramKind kind) => kind switch
    {
        _ when IsLit(kind) => "lit.frag.glsl",
        ProgramKind.Unlit => "unlit.frag.glsl",
        ProgramKind.Particles => "particles.frag.glsl",
        ProgramKind.Gradient => "gradient.frag.glsl",
        ProgramKind.MaskBrush => "maskbrush.frag.glsl",
        ProgramKind.Fallback => "fallback.frag.glsl",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown program."),
    };

    /// <summary>True for the programs that read the frame's lights.</summary>
    public static bool IsLit(ProgramKind kind) =>
        kind is ProgramKind.Lit or ProgramKind.LitMasked or ProgramKind.LitPerVertex or ProgramKind.LitMaskedPerVertex;

    /// <summary>True for the lit programs that also blend in the dirt mask.</summary>
    public static bool IsMasked(ProgramKind kind) => kind is ProgramKind.LitMasked or ProgramKind.LitMaskedPerVertex;

    /// <summary>The same lighting worked out once per vertex and interpolated.</summary>
    public static ProgramKind PerVertex(ProgramKind kind) => kind switch
    {
        ProgramKind.Lit => ProgramKind.LitPerVertex,
        ProgramKind.LitMasked => ProgramKind.LitMaskedPerVertex,
        _ => kind,
    };

    /// <summary>The text of an embedded file, or null when it is not in the program.</summary>
    public static string? Read(string file)
    {
        using Stream? stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + file);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Vertex and fragment source of a program, or null when a file is missing. A lit program is built for a fixed
    /// number of point lights (at most <see cref="FrameLights.MaxPointLights"/>), so its light loop has a known length.
    /// </summary>
    public static (string Vertex, string Fragment)? For(ProgramKind kind, int pointLights = 0)
    {
        string? vertex = Read(VertexFile);
        string? fragment = Read(FragmentFile(kind));
        string? lighting = IsLit(kind) ? Read(LightingFile) : "";
        if (vertex is null || fragment is null || lighting is null)
        {
            return null;
        }

        bool perVertex = kind is ProgramKind.LitPerVertex or ProgramKind.LitMaskedPerVertex;
        string header = "#version 330\n"
            + (kind is ProgramKind.LitMasked or ProgramKind.LitMaskedPerVertex ? "#define MASKED\n" : "")
            + (perVertex ? "#define VERTEX_LIGHTING\n" : "")
            + (IsLit(kind) ? $"#define POINT_LIGHTS {Math.Clamp(pointLights, 0, FrameLights.MaxPointLights)}\n" : "");
        return (header + (perVertex ? lighting : "") + vertex, header + (perVertex ? "" : lighting) + fragment);
    }
}
