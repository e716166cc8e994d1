namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>
/// A tab bar of headers and one content panel per tab, of which one is shown. Tabs are only added; each addition
/// selects tab 0 again. Main thread.
/// </summary>
public sealed class TabsWidget : Behaviour
{
    [SerializeField]
    internal TabPanel? tabTemplate;

    [SerializeField]
    internal Transform? container;

    [SerializeField]
    internal Tab? tabHeaderTemplate;

    [SerializeField]
    internal Transform? tabsContainer;

    [SerializeField]
    internal Sprite[] icons = Array.Empty<Sprite>();

    private readonly List<Tab> tabs = new();
    private readonly List<TabPanel> tabsContainers = new();
    private int selectedTab;

    /// <summary>Raised by every selection of a valid index, also of the one already selected.</summary>
    public event Action<int>? OnTabChanged;

    public int TabCount => tabs.Count;

    public IReadOnlyList<Tab> Tabs => tabs;

    public IReadOnlyList<TabPanel> Panels => tabsContainers;

    public int SelectedTab
    {
        get => selectedTab;
        set => SelectTab(value);
    }

    public int AddTab(TabIcon icon) => AddTab(icon.ToString().ToLowerInvariant());

    /// <summary>Adds a tab with the first icon of that exact name, or with no icon.</summary>
    public int AddTab(string spriteName) => AddTab(Array.Find(icons, s => s != null && s.Name == spriteName));

    public int AddTab(int tabIconIndex) => AddTab(tabIconIndex >= 0 && tabIconIndex < icons.Length ? icons[tabIconIndex] : null);

    /// <summary>Adds a header and its hidden panel, selects tab 0 and returns the new tab's index.</summary>
    public int AddTab(Sprite? tabImage)
    {
        if (tabHeaderTemplate == null || tabTemplate == null)
        {
            throw new InvalidOperationException("The tabs widget needs a header template and a panel template.");
        }

        Tab header = Instantiate(tabHeaderTemplate, tabsContainer ?? Transform, false);
        header.GameObject.SetActive(true);
        header.OnTabClicked += OnHeaderClicked;
        header.SetIcon(tabImage);
        tabs.Add(header);

        TabPanel panel = Instantiate(tabTemplate, container ?? Transform, false);
        panel.GameObject.SetActive(false);
        tabsContainers.Add(panel);

        SelectTab(0);
        return tabs.Count - 1;
    }

    /// <summary>The content container of a tab; an invalid index gives tab 0's, adding a first tab when there is none.</summary>
    public Transform GetTabContainer(int index)
    {
        if (index >= 0 && index < tabsContainers.Count)
        {
            return tabsContainers[index].Container;
        }

        if (tabsContainers.Count == 0)
        {
            AddTab((Sprite?)null);
        }

        return tabsContainers[0].Container;
    }

    private void SelectTab(int index)
    {
        if (index < 0 || index >= tabsContainers.Count)
        {
            return;
        }

        for (int i = 0; i < tabsContainers.Count; i++)
        {
            tabsContainers[i].GameObject.SetActive(i == index);
            tabs[i].ActiveTab = i == index;
        }

        selectedTab = index;
        OnTabChanged?.Invoke(index);
    }

    private void OnHeaderClicked(Tab tab)
    {
        int index = tabs.IndexOf(tab);
        if (index >= 0)
        {
            SelectTab(index);
        }
    }
}
