/*
 * Exercises the tab strip, popup and safe area of the UA menu on a headless engine host. Each test
 * starts its own host through UaMenuFixture.Start, takes its widget from DevContent.Instance, and
 * reads the result back from game objects, callbacks or anchors. The using declaration disposes
 * the host when the test ends. Anchor checks after a changed screen area need host.Step first,
 * because the panel follows the area frame by frame.
 */
using Anvilory.Framework.DevTools.UaMenu.Menu;
using Anvilory.Framework.DevTools.UaMenu.Tabs;

namespace Anvilory.Framework.Tests.DevTools;

public sealed class TabsTests
{
    [Fact]
    public void EveryAdditionSelectsTabZeroAgain()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        TabsWidget tabs = DevContent.Instance.TabsWidget!;
        var changes = new List<int>();
        tabs.OnTabChanged += changes.Add;

        Assert.Equal(0, tabs.AddTab(TabIcon.Gear));
        Assert.Equal(1, tabs.AddTab(TabIcon.Dice));
        // Both entries are 0: adding the second tab reports tab 0 again rather than the new index
        // 1, so the first panel stays visible.
        Assert.Equal(new[] { 0, 0 }, changes);
        Assert.True(tabs.Panels[0].GameObject.ActiveSelf);
        Assert.False(tabs.Panels[1].GameObject.ActiveSelf);
        Assert.True(tabs.Tabs[0].ActiveTab);

        tabs.Tabs[1].OnClick();
        Assert.Equal(1, tabs.SelectedTab);
        Assert.True(tabs.Panels[1].GameObject.ActiveSelf);
        Assert.False(tabs.Panels[0].GameObject.ActiveSelf);
        Assert.True(tabs.Tabs[1].activeState!.ActiveSelf);
        Assert.False(tabs.Tabs[1].inactiveState!.ActiveSelf);

        // With two tabs, 5 is out of range and never appears in the reports; the click and these
        // two assignments add just two 1s.
        tabs.SelectedTab = 1;
        tabs.SelectedTab = 5;
        Assert.Equal(new[] { 0, 0, 1, 1 }, changes);
    }

    /// <summary>
    /// Three tabs make 0 to 2 valid: 2 gets its own container, while 7 and -2 fall back to tab 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    public void AnIndexOutsideTheTabsGivesTabZerosContainer(int asked, int expected)
    {
        using HeadlessHost host = UaMenuFixture.Start();
        TabsWidget tabs = DevContent.Instance.TabsWidget!;
        for (int i = 0; i < 3; i++)
        {
            tabs.AddTab(i);
        }

        Assert.Same(tabs.Panels[expected].Container, tabs.GetTabContainer(asked));
    }

    [Fact]
    public void AWidgetWithoutTabsGetsOneWhenAContainerIsAsked()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        TabsWidget tabs = DevContent.Instance.TabsWidget!;

        // Asking for index 3 on an empty widget creates a single tab, not four, and returns that
        // tab's container.
        Transform container = tabs.GetTabContainer(3);

        Assert.Equal(1, tabs.TabCount);
        Assert.Same(tabs.Panels[0].Container, container);
    }

    [Fact]
    public void AHeaderShowsTheNamedIconOrKeepsItsTemplatesIcon()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        TabsWidget tabs = DevContent.Instance.TabsWidget!;
        var gear = Sprite.Create(new Texture2D(4, 4) { Name = "gear" });
        // The only sprite on offer is named "gear", so Flask and the bare number 9 find no match.
        tabs.icons = new[] { gear };

        tabs.AddTab(TabIcon.Gear);
        tabs.AddTab(TabIcon.Flask);
        tabs.AddTab(9);

        Assert.All(tabs.Tabs[0].icons, icon => Assert.Same(gear, icon.Sprite));
        Assert.All(tabs.Tabs[1].icons, icon => Assert.NotSame(gear, icon.Sprite));
        Assert.All(tabs.Tabs[2].icons, icon => Assert.NotSame(gear, icon.Sprite));
    }

    [Fact]
    public void APopupReportsTheTickAndStartsUntickedOnTheNextShow()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        Popup popup = DevContent.Instance.Popup!;
        var results = new List<string>();

        popup.Show("первое", ticked => results.Add($"first {ticked}"));
        // Showing again while open replaces both text and callback; the first callback never runs.
        popup.Show("Внимание", ticked => results.Add($"second {ticked}"));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("Внимание", popup.text!.Value);
        Assert.Equal("Больше не показывать", popup.dontShowTumbler!.label!.Value);
        // Tick before closing: the callback runs on close and carries the tick's state.
        popup.dontShowTumbler.button!.OnClick.Invoke();
        popup.closeButton!.OnClick.Invoke();

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(new[] { "second True" }, results);

        // A null callback is accepted, and the tick is off again although the last close left it
        // on.
        popup.Show("снова", null);
        Assert.True(popup.dontShowTumbler.offIndicator!.ActiveSelf);
        popup.Hide();
    }

    [Fact]
    public void TheSafeAreaReanchorsThePanelWhenTheAreaChanges()
    {
        using HeadlessHost host = UaMenuFixture.Start();
        DevContent.Instance.SetActive(true);
        SafeArea safe = DevContent.Instance.GetComponentInChildren<SafeArea>()!;
        Assert.Equal(Vector2.Zero, safe.Panel!.AnchorMin);
        Assert.Equal(Vector2.One, safe.Panel.AnchorMax);

        // The expected anchors are the area divided by a 540 by 960 screen: 48 / 960 = 0.05 and
        // (48 + 864) / 960 = 0.95.
        Screen.SafeArea = new Rect(0f, 48f, 540f, 864f);
        host.Step();

        Assert.Equal(new Vector2(0f, 0.05f), safe.Panel.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), safe.Panel.AnchorMax);

        // The area has not changed since the last step, so the hand-set anchor must survive this
        // one.
        safe.Panel.AnchorMin = Vector2.Zero;
        host.Step();
        Assert.Equal(Vector2.Zero, safe.Panel.AnchorMin);
    }
}
