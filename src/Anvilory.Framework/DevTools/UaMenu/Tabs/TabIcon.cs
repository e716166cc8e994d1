namespace Anvilory.Framework.DevTools.UaMenu.Tabs;

/// <summary>The icons of the tab headers; a sprite is found by the lower-case name.</summary>
public enum TabIcon
{
    Cart = 0,
    Cross = 1,
    Dice = 2,
    Flask = 3,
    Gear = 4,
    Home = 5,
    Image = 6,
    Images = 7,
    Palette = 8,
    Wrench = 9,
}
