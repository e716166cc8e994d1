using Raylib_cs;

namespace Anvilory.Desktop.Rendering;

/// <summary>
/// Opens the window and settles its multisampling by the GL renderer. raylib takes its multisampling flag before the
/// window opens and the renderer is known only after, so the window opens without it and the frames are multisampled
/// in a <see cref="ScreenTarget"/> of their own when the renderer can afford it: a software rasteriser pays for every
/// sample on the CPU.
/// </summary>
internal static class WindowOpening
{
    // Renderer names of the rasterisers that run on the CPU.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe", "gdi generic", "basic render driver"];

    /// <summary>True when <paramref name="renderer"/> (the GL_RENDERER string) names a CPU rasteriser, or is unknown.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
        {
            return true;
        }

        foreach (string name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the frames should be multisampled, for a mode and the renderer the window got.</summary>
    public static bool WantsMultisampling(MultisamplingMode mode, string? renderer) => mode switch
    {
        MultisamplingMode.On => true,
        MultisamplingMode.Off => false,
        _ => !IsSoftwareRenderer(renderer),
    };

    /// <summary>Opens the window with <paramref name="flags"/>, logs the renderer and the choice, and returns the frames' target.</summary>
    public static ScreenTarget Open(MultisamplingMode mode, ConfigFlags flags, int width, int height, string title)
    {
        Raylib.SetConfigFlags(flags & ~ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        GlFunctions? gl = GlFunctions.Load();
        string? renderer = gl?.RendererName();
        bool multisample = WantsMultisampling(mode, renderer);
        string reason = mode == MultisamplingMode.Auto
            ? IsSoftwareRenderer(renderer) ? "software renderer" : "hardware renderer"
            : "--msaa " + mode.ToString().ToLowerInvariant();
        Log.Info($"WINDOW: GL renderer '{renderer ?? "unknown"}', multisampling {(multisample ? "4x" : "off")} ({reason})");
        return new ScreenTarget(gl, multisample);
    }
}
