namespace Anvilory.Framework.Consent;

/// <summary>The engine's own analytics collection switch: on unless the consent flow holds it off. Main thread.</summary>
public static class EngineAnalyticsSwitch
{
    /// <summary>Whether the engine collects its own analytics.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many times it was switched, for tests and diagnostics.</summary>
    public static int Changes { get; private set; }

    public static void Set(bool enabled)
    {
        Enabled = enabled;
        Changes++;
    }

    internal static void Reset()
    {
        Enabled = true;
        Changes = 0;
    }
}
