/*
 * Tests the money display: reading and setting its label, the bounce on a new value, and the
 * flight of coins from a start point to the icon. The widget is assembled by hand on a kit fixture
 * that supplies the host, stored statistics and sound. Flight start and end events are collected
 * in one list, and tests step time to fixed points between them, so they depend on the widget's
 * default durations.
 */
using Anvilory.Framework.Tests.Sound;
using Anvilory.Framework.Tests.UiKit.Popups;
using Anvilory.Framework.UiKit.Money;
using Anvilory.Framework.UiKit.Sound;

namespace Anvilory.Framework.Tests.UiKit.Money;

public sealed class MoneyWidgetTests : IDisposable
{
    /// <summary>
    /// Names the coin template and is also the prefix by which Coins finds the copies.
    /// </summary>
    private const string CoinName = "FlyingCoin";

    private readonly KitRootFixture kit = new();
    private readonly MoneyWidget widget;
    private readonly Transform appearRoot;
    private readonly List<string> events = [];

    public MoneyWidgetTests()
    {
        var root = new GameObject("Money", typeof(RectTransform));
        // Kept inactive until Configure has handed over its parts, so the widget is not enabled
        // half set up.
        root.SetActive(false);
        widget = root.AddComponent<MoneyWidget>();
        Text label = Child(root.Transform, "Label").AddComponent<Text>();
        Image icon = Child(root.Transform, "Icon").AddComponent<Image>();
        icon.Sprite = Sprite.Create(new Texture2D(8, 8));
        icon.RectTransform.SizeDelta = new Vector2(90f, 80f);
        icon.Transform.Position = new Vector3(300f, 900f, 0f);
        // The None trigger leaves playing to the widget, and the two-second clip outlasts the
        // flight, so it is still active when the test looks for it.
        UiSoundPlayer sound = root.AddComponent<UiSoundPlayer>();
        (sound.trigger, sound.sound, sound.clip) = (UiSoundTriggerType.None, "CoinsFly", SoundTestHost.Clip(2f));
        GameObject coin = Child(root.Transform, CoinName);
        coin.AddComponent<Image>();
        coin.SetActive(false);
        widget.Configure(label, label.Transform, icon, sound, coin);
        widget.VisualMoneyCount = 8;
        root.SetActive(true);
        appearRoot = Child(null, "Chest").Transform;
        appearRoot.Position = new Vector3(0f, 100f, 0f);
        widget.OnFlightStart += () => events.Add("start");
        widget.OnFlightEnd += () => events.Add("end");
    }

    public void Dispose() => kit.Dispose();

    private static GameObject Child(Transform? parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }

    /// <summary>
    /// The inactive template matches the name too; the active check leaves it out and counts flying
    /// coins.
    /// </summary>
    private List<Transform> Coins() => widget.Transform.Children.Where(c => c.Name.StartsWith(CoinName, StringComparison.Ordinal) && c.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Text that is not a whole number gives 0 instead of an exception, and a decimal is not cut
    /// down to its whole part.
    /// </summary>
    [Theory]
    [InlineData("1250", 1250)]
    [InlineData("12.5", 0)]
    [InlineData("lots", 0)]
    public void TheCountReadsTheLabelAsAWholeNumber(string text, int expected)
    {
        widget.MoneyText!.Value = text;

        Assert.Equal(expected, widget.MoneyCount);
    }

    [Fact]
    public void InitializeShowsTheStoredSoftCurrency()
    {
        kit.Statistics.SoftCurrency = 1250;

        widget.Initialize();

        Assert.Equal("1250", widget.MoneyText!.Value);
    }

    [Fact]
    public void ASecondValueWithinABounceChangesOnlyTheText()
    {
        var scales = new List<float>();
        widget.SetValueWithBounce(10);
        // Short enough that the first bounce is still running when the second value arrives.
        kit.Host.Step(0.05f);
        widget.SetValueWithBounce(20);
        for (int i = 0; i < 30; i++)
        {
            kit.Host.Step(0.01f);
            scales.Add(widget.BounceRoot!.LocalScale.X);
        }

        Assert.Equal("20", widget.MoneyText!.Value);
        Assert.Equal(MoneyWidget.BounceScale, scales.Max(), 3);
        // Counts how often the scale rises to its peak: a sample at BounceScale, within 0.0001,
        // right after one below it. A restarted bounce would give two such rises.
        Assert.Single(scales.Where((s, i) => i > 0 && s >= MoneyWidget.BounceScale - 1e-4f && scales[i - 1] < MoneyWidget.BounceScale - 1e-4f));
        Assert.Equal(1f, scales[^1]);
        Assert.False(widget.IsBouncing);
    }

    /// <summary>
    /// A count of 0 stands for the widget's own VisualMoneyCount, 8 here; a positive count is used
    /// as given.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 3)]
    public void AFlightMakesTheAskedCoinsWithTheIconPictureAndTimesItsEventsAndSound(int count, int expected)
    {
        widget.CreateVisualMoney(appearRoot, count);
        kit.Host.Step(0.01f);

        List<Transform> coins = Coins();
        Assert.Equal(expected, coins.Count);
        Image coinImage = coins[0].GetComponent<Image>()!;
        Assert.Same(widget.CurrencyIcon!.Sprite, coinImage.Sprite);
        Assert.Equal(new Vector2(90f, 80f), coinImage.RectTransform.SizeDelta);
        Assert.Equal(["start"], events);
        // The sound is not played at the start of the flight.
        Assert.Empty(kit.Sound.Manager.ActiveSounds);

        // Brings the time to about 0.53 seconds, when the sound has begun but the flight has not
        // ended.
        kit.Host.RunSeconds(0.52f);
        Assert.Single(kit.Sound.Manager.ActiveSounds);
        Assert.Equal(["start"], events);

        // Now at about 1.03 seconds: the end event has come and the coins are gone.
        kit.Host.RunSeconds(0.5f);
        Assert.Equal(["start", "end"], events);
        Assert.Empty(Coins());
    }

    [Fact]
    public void ANewFlightDropsTheRunningOneWithoutItsEndAndLeavesNoStrayCoins()
    {
        widget.CreateVisualMoney(appearRoot, 4);
        kit.Host.RunSeconds(0.3f);

        // Replaces a flight that is 0.3 seconds in. Its four coins must vanish with it, leaving
        // the two new ones.
        widget.CreateVisualMoney(appearRoot, 2);
        kit.Host.Step(0.01f);
        Assert.Equal(2, Coins().Count);

        kit.Host.RunSeconds(1.1f);
        // Two starts and one end: the dropped flight stays silent, even though the time run covers
        // its planned end.
        Assert.Equal(["start", "start", "end"], events);
        Assert.Empty(Coins());
    }

    [Fact]
    public void AFlightWithoutCoinsStillEndsAfterTheAppearTime()
    {
        // Makes the fallback count zero as well, so that asking for 0 coins really produces none.
        widget.VisualMoneyCount = 0;

        widget.CreateVisualMoney(appearRoot, 0);
        // With no coins to wait for, the end event still comes after the appear time, so listeners
        // are not left hanging.
        kit.Host.RunSeconds(widget.AppearDuration + 0.05f);

        Assert.Equal(["start", "end"], events);
    }

    [Fact]
    public void DestroyingTheWidgetEndsItsFlightWithoutTheEndEvent()
    {
        widget.CreateVisualMoney(appearRoot, 2);
        kit.Host.Step(0.01f);

        EngineObject.Destroy(widget.GameObject);
        // Runs past the time at which the flight would have ended, to show that the end event
        // never comes from a destroyed widget.
        kit.Host.RunSeconds(1.2f);

        Assert.Equal(["start"], events);
    }
}
