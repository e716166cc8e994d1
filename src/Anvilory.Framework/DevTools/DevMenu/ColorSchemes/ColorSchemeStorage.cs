using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.DevTools.DevMenu.ColorSchemes;

/// <summary>The developer menu's colour schemes, loaded by the class name; an empty storage in memory (with a warning) when absent.</summary>
public sealed class ColorSchemeStorage : ScriptableSingleton<ColorSchemeStorage>
{
    public List<LegacyColorScheme> schemes = new();

    public List<LegacyColorScheme> Schemes => schemes;

    /// <summary>The largest scheme id, -1 without schemes.</summary>
    public int GetMaxSchemeId() => schemes.Count == 0 ? -1 : schemes.Max(s => s.SchemeId);

    internal static void ResetStatics() => ResetInstance();
}
