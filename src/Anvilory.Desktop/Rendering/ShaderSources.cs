using System.Reflection;

namespace Anvilory.Desktop.Rendering;

/// <summary>The embedded GLSL 330 sources of each program, assembled with the version line and defines.</summary>
internal static class ShaderSources
{
    public const string VertexFile = "common.vert.glsl";

    public static string FragmentFile(ProgramKind kind) => kind switch
    {
        ProgramKind.Lit or ProgramKind.LitMasked => "lit.frag.glsl",
        ProgramKind.Unlit => "unlit.frag.glsl",
        ProgramKind.Particles => "particles.frag.glsl",
        ProgramKind.Gradient => "gradient.frag.glsl",
        ProgramKind.MaskBrush => "maskbrush.frag.glsl",
        ProgramKind.Fallback => "fallback.frag.glsl",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown program."),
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

    /// <summary>Vertex and fragment source of a program, or null when a file is missing.</summary>
    public static (string Vertex, string Fragment)? For(ProgramKind kind)
    {
        string? vertex = Read(VertexFile);
        string? fragment = Read(FragmentFile(kind));
        if (vertex is null || fragment is null)
        {
            return null;
        }

        string header = kind == ProgramKind.LitMasked ? "#version 330\n#define MASKED\n" : "#version 330\n";
        return (header + vertex, header + fragment);
    }
}
