namespace Anvilory.Engine.UI;

/// <summary>
/// Named sorting layers in drawing order ("Default" is always there, value 0). Layers added later draw above the
/// earlier ones; an unknown name sorts as "Default". Process-wide, main thread only.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<string> layers = new() { DefaultName };

    public static IReadOnlyList<string> Layers => layers;

    /// <summary>Adds a layer on top of the existing ones (nothing when it exists) and returns its value.</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int i = layers.IndexOf(name);
        if (i < 0)
        {
            layers.Add(name);
            i = layers.Count - 1;
        }

        return i;
    }

    /// <summary>The drawing order of a layer: higher draws later; 0 for "Default" and unknown names.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        int i = layers.IndexOf(name);
        return i < 0 ? 0 : i;
    }
}
