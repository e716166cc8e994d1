/*
 * Checks that popup and screen keys behave as values: they compare by their text, case included,
 * so keys built separately can find the same dictionary entry. Keys of different kinds stay
 * unequal even with the same text.
 */
using Anvilory.Framework.UiKit.Items;

namespace Anvilory.Framework.Tests.UiKit.Items;

public sealed class UiItemKeyTests
{
    [Theory]
    [InlineData("Settings", "Settings", true)]
    [InlineData("Settings", "settings", false)]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("Main", null, false)]
    public void KeysCompareByTheirTextAndHashAlike(string? a, string? b, bool equal)
    {
        UiPopupType.PopupDefinition first = a;
        UiPopupType.PopupDefinition second = b;
        UiScreenType.ScreenDefinition screenA = a;
        UiScreenType.ScreenDefinition screenB = b;

        Assert.Equal(equal, first.Equals(second));
        Assert.Equal(equal, first.Equals((object)second));
        Assert.Equal(equal, first == second);
        Assert.Equal(equal, screenA.Equals(screenB));
        // Hashes are compared for equal keys only, since unequal keys are allowed to collide.
        if (equal)
        {
            Assert.Equal(first.GetHashCode(), second.GetHashCode());
        }
    }

    [Fact]
    public void KeysMadeApartFindTheSameEntryAndNeverEqualOtherKinds()
    {
        var map = new Dictionary<UiPopupType.PopupDefinition, int> { [UiPopupType.Settings] = 1 };
        UiPopupType.PopupDefinition key = UiPopupType.Settings;

        Assert.Equal(1, map[new UiPopupType.PopupDefinition("Settings")]);
        // A key without text hashes to 0 instead of throwing.
        Assert.Equal(0, new UiPopupType.PopupDefinition().GetHashCode());
        Assert.False(key.Equals((UiPopupType.PopupDefinition?)null));
        Assert.False(key.Equals((object)new UiScreenType.ScreenDefinition("Settings")));
        // The cast to object stops the string from being converted to a key, so a bare string is
        // seen as another type.
        Assert.False(key.Equals((object)"Settings"));
        Assert.Equal("Settings", (string?)key);
    }
}
