/*
 * Wires a gallery popup's tab toggles and reward button, lays a tab's items out as pages of a
 * square grid, and checks or changes the currency. The reward listener is added on enable and
 * removed on disable, while toggle listeners are replaced whenever the tabs are set up. Currency
 * goes through the optional delegates when they are set, otherwise through the statistics manager.
 */
using Anvilory.Framework.Foundation.Container;
using Anvilory.Framework.Foundation.Contracts;

namespace Anvilory.Framework.UiKit.Gallery;

public partial class GalleryPopupBase
{
    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (randomRewardButton != null)
        {
            randomRewardButton.OnClick.AddListener(OnRandomRewardButtonClick);
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        if (randomRewardButton != null)
        {
            randomRewardButton.OnClick.RemoveListener(OnRandomRewardButtonClick);
        }
    }

    private void SetUpTabs(GalleryTabData[] data)
    {
        for (int j = 0; j < tabsToggles.Length; j++)
        {
            Toggle toggle = tabsToggles[j];
            if (toggle == null)
            {
                continue;
            }

            // Toggles beyond the data are hidden; data beyond the toggles gets no tab.
            bool used = j < data.Length;
            toggle.GameObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            // The lambda needs its own copy, since j has moved on by the time a toggle fires.
            int tab = j;
            // Cleared first, so setting the tabs up again does not make one switch call
            // OnTabChanged twice.
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.OnValueChanged.AddListener(isOn =>
            {
                if (isOn)
                {
                    OnTabChanged(tab);
                }
            });
            if (data[j].icon != null)
            {
                SetIcon(tabsInactiveIcons, j, data[j].icon);
                SetIcon(tabsActiveIcons, j, data[j].icon);
            }
        }
    }

    private static void SetIcon(Image[] icons, int index, Sprite? icon)
    {
        if (index < icons.Length && icons[index] != null)
        {
            icons[index].Sprite = icon;
        }
    }

    // Cell size and spacing are known for three and four columns; other counts keep the grid's own.
    private void ConfigureGrid(GridLayoutGroup? grid)
    {
        if (grid == null)
        {
            return;
        }

        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = gridColumnsCount;
        Rect? cells = gridColumnsCount switch
        {
            3 => cellSize3Columns,
            4 => cellSize4Columns,
            _ => null,
        };
        if (cells is { } c)
        {
            grid.CellSize = new Vector2(c.Width, c.Height);
            // The rect carries two pairs: width and height are the cell size, X and Y the spacing.
            grid.Spacing = new Vector2(c.X, c.Y);
        }
    }

    private void ShowPages(GalleryTabData tab)
    {
        if (horizontalScroll == null)
        {
            return;
        }

        int pageSize = gridColumnsCount * gridColumnsCount;
        // Rounded up to keep a partly filled last page: 10 items in 3 columns make pages of 9,
        // hence 2 pages.
        int pages = pageSize > 0 ? (int)Math.Ceiling(tab.itemsData.Count / (double)pageSize) : 0;
        horizontalScroll.Initialize(pages);
        for (int page = 0; page < pages && page < horizontalScroll.Childs.Count; page++)
        {
            GameObject pageObject = horizontalScroll.Childs[page];
            ConfigureGrid(pageObject.GetComponent<GridLayoutGroup>());
            for (int i = pageSize * page; i < pageSize * (page + 1) && i < tab.itemsData.Count; i++)
            {
                // The index counts across the whole tab, so with 3 columns the second page starts
                // at item 9.
                GetOrCreateItem(i, pageObject.Transform, tab.itemsData[i]);
            }
        }
    }

    /// <summary>
    /// With neither delegate nor statistics manager the balance counts as 0.
    /// </summary>
    private bool IsAffordable(int price) => hasCurrency != null ? hasCurrency(price) : (Statistics?.SoftCurrency ?? 0) >= price;

    private int ApplyCurrency(int amount)
    {
        if (addCurrency != null)
        {
            return addCurrency(amount);
        }

        IStatisticsManager? statistics = Statistics;
        if (statistics == null)
        {
            return 0;
        }

        // A negative amount lowers the balance; the result is the balance read back afterwards.
        statistics.SoftCurrency += amount;
        return statistics.SoftCurrency;
    }
}
