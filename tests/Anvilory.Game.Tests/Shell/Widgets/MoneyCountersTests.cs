/*
 * Tests the two money labels against the shared currency service, along with the plain number
 * format. The automatic counter follows each change by counting up or down over a second, while
 * the manual one changes only through Money or Refresh. Build assembles a counter and returns its
 * label, and Step moves time in fixed frames so that a count can be inspected partway. Money is
 * earned before a counter is built wherever its first value matters.
 */
using System.Globalization;
using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Tests.Shell.Widgets;

public sealed class MoneyCountersTests
{
    /// <summary>
    /// Seconds per frame, so ten steps make up the one second count.
    /// </summary>
    private const float Frame = 0.1f;

    [Fact]
    public void TheAutomaticCounterCountsEachChangeOverOneSecondFromTheLastTarget()
    {
        using var host = HeadlessHost.Start();
        ICurrencyService currency = ServicesHub.Instance.CurrencyService;
        currency.EarnMoney(100);
        Text label = Build<AutomaticMoneyCounter>((c, l) => c.Configure(l));
        Assert.Equal("100", label.Value);

        currency.EarnMoney(50);
        // Five frames are half of the count from 100 to 150, so the label must lie strictly
        // between them.
        Step(host, 5);
        int halfway = int.Parse(label.Value, CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 101, 149);

        // Spending during the count-up restarts it from 150, not from the value shown.
        currency.SpendMoney(30);
        host.Step(Frame);
        // One frame into the count from 150 to 120, the label is still near 150. Had it continued
        // from the halfway value, which is below 150, it would be heading down from there.
        Assert.InRange(int.Parse(label.Value, CultureInfo.InvariantCulture), 145, 150);
        // With the frame above this makes 0.9 seconds, just short of the end; the next three
        // frames bring it to 1.2.
        Step(host, 8);
        Assert.NotEqual("120", label.Value);
        Step(host, 3);
        Assert.Equal("120", label.Value);
    }

    [Fact]
    public void TheManualCounterShowsOnlyWhatItIsTold()
    {
        using var host = HeadlessHost.Start();
        ICurrencyService currency = ServicesHub.Instance.CurrencyService;
        currency.EarnMoney(40);
        ManuallyUpdatedMoneyCounter counter = null!;
        Text label = Build<ManuallyUpdatedMoneyCounter>((c, l) =>
        {
            c.Configure(l);
            // Build returns only the label, so the counter is captured here for the later calls.
            counter = c;
        });
        Assert.Equal("40", label.Value);

        currency.EarnMoney(60);
        // 1.5 seconds is longer than an automatic count, so a counter that followed the currency
        // would have changed by now.
        Step(host, 15);
        Assert.Equal("40", label.Value);

        // Changes only what is shown. The service still holds 100, which Refresh then reads back.
        counter.Money = 75;
        Assert.Equal(("75", 75), (label.Value, counter.Money));

        counter.Refresh();
        Assert.Equal(("100", 100), (label.Value, counter.Money));
    }

    [Fact]
    public void CountersBuiltForScreensShowTheMoneyAtOnce()
    {
        using var host = HeadlessHost.Start();
        ServicesHub.Instance.CurrencyService.EarnMoney(320);
        var bar = new GameObject("TopBar", typeof(RectTransform)).Transform;

        Text automatic = WidgetTemplates.AddAutomaticMoneyCounter(bar).GetComponentInChildren<Text>()!;
        ManuallyUpdatedMoneyCounter manual = WidgetTemplates.AddManualMoneyCounter(bar);

        // No frame runs between building and reading, so the amount must be there without a count
        // up from zero.
        Assert.Equal(("320", "320"), (automatic.Value, manual.GetComponentInChildren<Text>()!.Value));
    }

    [Fact]
    public void MoneyIsWrittenInPlainDigits()
    {
        Assert.Equal(("1234567", "+25", "-3"), (MoneyFormat.GetString(1234567), MoneyFormat.GetAdditionString(25), MoneyFormat.GetString(-3)));
    }

    // The label is set before the counter wakes, as a template copy would have it.
    private static Text Build<T>(Action<T, Text> configure)
        where T : Behaviour
    {
        var go = new GameObject("Counter", typeof(RectTransform));
        // An inactive object delays the counter's waking until SetActive(true), after configure
        // has handed it the label.
        go.SetActive(false);
        Text label = go.AddComponent<Text>();
        configure(go.AddComponent<T>(), label);
        go.SetActive(true);
        return label;
    }

    private static void Step(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(Frame);
        }
    }
}
