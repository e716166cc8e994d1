using System.Globalization;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>A numbered set of colour overrides labelled "prefix 1", "prefix 2", ...; indices start at 0.</summary>
public sealed class UaIndexedColorService : IWidgetsCreator
{
    private readonly ColorTumblerCombo[] combos;

    public UaIndexedColorService(string settingsPrefix, int colorsCount)
    {
        combos = new ColorTumblerCombo[colorsCount];
        for (int i = 0; i < colorsCount; i++)
        {
            combos[i] = new ColorTumblerCombo(string.Format(CultureInfo.InvariantCulture, "{0} {1}", settingsPrefix, i + 1), Changed);
        }
    }

    public event Action<UaIndexedColorService>? OnSettingsUpdated;

    public IReadOnlyList<ColorTumblerCombo> Combos => combos;

    /// <exception cref="IndexOutOfRangeException">The index is outside 0 to colorsCount - 1.</exception>
    public bool TryGetCustomColor(int index, out Color color) => combos[index].TryGetUaValue(out color);

    /// <summary>Adds the combos in index order.</summary>
    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        foreach (ColorTumblerCombo combo in combos)
        {
            combo.CreateWidgets(devContent, tabIndex);
        }
    }

    private void Changed() => OnSettingsUpdated?.Invoke(this);
}
