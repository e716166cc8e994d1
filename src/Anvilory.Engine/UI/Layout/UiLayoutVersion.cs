namespace Anvilory.Engine.UI.Layout;

/// <summary>A counter bumped by every change of rect layout, so cached layout results know when to refresh.</summary>
internal static class UiLayoutVersion
{
    public static int Value { get; private set; }

    public static void Bump() => Value++;
}
