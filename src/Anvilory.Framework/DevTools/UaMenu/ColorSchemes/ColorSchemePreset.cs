namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>One colour per colour id. The asset stores the map as the parallel lists <see cref="colorKeys"/> and <see cref="colorVals"/>.</summary>
public sealed class ColorSchemePreset : ISerializationCallbackReceiver
{
    public string displayName = string.Empty;
    public string id = Guid.NewGuid().ToString();

    [NonSerialized]
    public Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public List<string> colorKeys = new();
    public List<Color> colorVals = new();

    /// <exception cref="KeyNotFoundException">The preset has no colour under that id.</exception>
    public Color GetColor(string colorId) => colors[colorId];

    public void SetColor(string colorId, Color color) => colors[colorId] = color;

    public void OnBeforeSerialize()
    {
        colorKeys.Clear();
        colorVals.Clear();
        foreach ((string key, Color value) in colors)
        {
            colorKeys.Add(key);
            colorVals.Add(value);
        }
    }

    /// <summary>Rebuilds the map from the stored pairs (up to the shorter list; a later duplicate id wins).</summary>
    public void OnAfterDeserialize()
    {
        colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        int count = Math.Min(colorKeys.Count, colorVals.Count);
        for (int i = 0; i < count; i++)
        {
            colors[colorKeys[i]] = colorVals[i];
        }
    }
}
