/*
 * Holds five single colour overrides and a numbered set of handle colours, and puts their widgets
 * on a menu tab. Each combo keeps its own switch and colour, and the getters read them at call
 * time, so no colour is cached here. A change in a combo or in the handle set ends in Changed,
 * which raises OnUpdated with this object so that a listener can query the getters again.
 */
using Anvilory.Framework.DevTools.UaMenu.ColorSchemes;
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Game.Shell.Ua.Widgets;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA colour overrides; every one off (opaque black) at start. The handle colours are indexed 0 to 4.</summary>
public sealed class ColorsImpl : IColors, IWidgetsCreator
{
    public const int HandleColorsCount = 5;

    private readonly ColorTumblerCombo graphic;
    private readonly ColorTumblerCombo background;
    private readonly ColorTumblerCombo chromakey;
    private readonly ColorTumblerCombo meshFace;
    private readonly ColorTumblerCombo meshSide;
    private readonly UaIndexedColorService handleColorService;

    public ColorsImpl()
    {
        graphic = new ColorTumblerCombo("Цвет элементов GUI", Changed);
        background = new ColorTumblerCombo("Цвет фона", Changed);
        chromakey = new ColorTumblerCombo("Цвет хромакея", Changed);
        meshFace = new ColorTumblerCombo("Цвет передней части заготовки", Changed);
        meshSide = new ColorTumblerCombo("Цвет боковой части заготовки", Changed);
        handleColorService = new UaIndexedColorService("Цвет ручки", HandleColorsCount);
        // The handle set reports changes through its own event; its argument is dropped, so
        // listeners get one group-wide signal that does not say which colour changed.
        handleColorService.OnSettingsUpdated += _ => Changed();
    }

    public event Action<IColors>? OnUpdated;

    /// <summary>
    /// Each read builds a new list around the same combos; CreateWidgets follows its order, so
    /// reordering it moves the widgets on the tab.
    /// </summary>
    public IReadOnlyList<ColorTumblerCombo> Combos => [graphic, background, chromakey, meshFace, meshSide];

    public UaIndexedColorService HandleColors => handleColorService;

    public bool TryGetUaGraphicColor(out Color color) => graphic.TryGetUaValue(out color);

    public bool TryGetUaBackgroundColor(out Color color) => background.TryGetUaValue(out color);

    public bool TryGetChromakeyColor(out Color color) => chromakey.TryGetUaValue(out color);

    public bool TryGetUaMeshFaceColor(out Color color) => meshFace.TryGetUaValue(out color);

    public bool TryGetUaMeshSideColor(out Color color) => meshSide.TryGetUaValue(out color);

    /// <summary>
    /// Index 0 reads the combo labelled "Цвет ручки 1"; an index outside 0 to 4 throws instead of
    /// returning false.
    /// </summary>
    public bool TryGetUaHandleColor(int index, out Color color) => handleColorService.TryGetCustomColor(index, out color);

    /// <summary>A colour-scheme editor, the five colour combos, then the handle colours in index order.</summary>
    public void CreateWidgets(DevContent devContent, int tabIndex)
    {
        devContent.AddWidget(new ColorSchemeModel(), tabIndex);
        foreach (ColorTumblerCombo combo in Combos)
        {
            combo.CreateWidgets(devContent, tabIndex);
        }

        handleColorService.CreateWidgets(devContent, tabIndex);
    }

    private void Changed() => OnUpdated?.Invoke(this);
}
