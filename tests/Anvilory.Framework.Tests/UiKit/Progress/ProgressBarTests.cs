/*
 * Checks how a progress bar turns a 0 to 1 value into a fill anchor and a label text. Each test
 * starts its own headless host and gets a bar from the Bar helper, whose fill runs between anchors
 * 0.2 and 0.8. Label tests also set the bounds that the displayed number is scaled to.
 */
using System.Globalization;
using Anvilory.Framework.UiKit.Progress;

namespace Anvilory.Framework.Tests.UiKit.Progress;

public sealed class ProgressBarTests
{
    /// <summary>
    /// The anchor is 0.2 + progress * 0.6, so 0.257 gives 0.3542. Values outside 0 to 1 are clamped
    /// first, and NaN counts as 0, which puts the anchor at 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.257f, 0.257f, 0.2 + 0.257 * 0.6)]
    [InlineData(1.5f, 1f, 0.8)]
    [InlineData(-0.2f, 0f, 0.2)]
    [InlineData(float.NaN, 0f, 0.2)]
    public void ProgressIsClampedAndMovesTheFillsUpperAnchorBetweenItsBounds(float written, float stored, double anchorX)
    {
        using var host = HeadlessHost.Start();
        (ProgressBar bar, RectTransform fill, _, _) = Bar(withLabel: false);
        // A Y value unlike any default shows that moving the fill leaves the vertical anchor
        // alone.
        fill.AnchorMax = new Vector2(0.5f, 0.7f);

        bar.Progress = written;

        Assert.Equal(stored, bar.Progress);
        Assert.Equal(anchorX, fill.AnchorMax.X, 5);
        Assert.Equal(0.7f, fill.AnchorMax.Y);
    }

    /// <summary>
    /// With bounds 0 and 100, 0.257 becomes 25.7. Whole numbers are cut, not rounded, so 0.999
    /// shows 99.
    /// </summary>
    [Theory]
    [InlineData(true, "", 0.257f, "25")]
    [InlineData(true, "", 0.999f, "99")]
    [InlineData(false, "", 0.257f, "25.7")]
    [InlineData(false, "", 0.125f, "12.5")]
    [InlineData(false, "0.0", 0.257f, "25.7")]
    public void LabelShowsTheValueBetweenItsBoundsInTheChosenFormat(bool whole, string format, float progress, string expected)
    {
        using var host = HeadlessHost.Start();
        CultureInfo previous = CultureInfo.CurrentCulture;
        // The label follows the current culture, and one with a decimal comma would give "25,7".
        // The finally block restores the old culture for other tests on this thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            (ProgressBar bar, _, _, Text label) = Bar(withLabel: true);
            bar.ConfigureLabel(whole, format, disableFillOnZero: false);
            bar.MinProgressValue = 0f;
            bar.MaxProgressValue = 100f;

            bar.Progress = progress;

            Assert.Equal(expected, label.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void FillImageCanHideAtZeroProgress()
    {
        using var host = HeadlessHost.Start();
        (ProgressBar bar, _, Image image, _) = Bar(withLabel: false);
        bar.ConfigureLabel(false, null, disableFillOnZero: true);

        // The negative value is clamped to 0, which counts as empty and disables the image; 0.01
        // is enough to enable it again.
        bar.Progress = -0.2f;
        Assert.False(image.Enabled);
        bar.Progress = 0.01f;
        Assert.True(image.Enabled);
    }

    [Fact]
    public void LabelBoundsNeedALabel()
    {
        using var host = HeadlessHost.Start();
        (ProgressBar bar, _, _, _) = Bar(withLabel: false);

        Assert.Equal("Can't get min progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MinProgressValue).Message);
        Assert.Equal("Can't set min progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MinProgressValue = 1f).Message);
        Assert.Equal("Can't get max progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MaxProgressValue).Message);
        Assert.Equal("Can't set max progress value without value label", Assert.Throws<InvalidOperationException>(() => bar.MaxProgressValue = 1f).Message);
    }

    /// <summary>
    /// The label object is created either way, but the bar only receives it when withLabel is true;
    /// otherwise reading or writing the label bounds throws.
    /// </summary>
    private static (ProgressBar, RectTransform, Image, Text) Bar(bool withLabel)
    {
        var root = new GameObject("Bar", typeof(RectTransform));
        var fillObject = new GameObject("Fill", typeof(RectTransform));
        fillObject.Transform.SetParent(root.Transform, false);
        Image image = fillObject.AddComponent<Image>();
        var labelObject = new GameObject("Label", typeof(RectTransform));
        labelObject.Transform.SetParent(root.Transform, false);
        Text label = labelObject.AddComponent<Text>();
        ProgressBar bar = root.AddComponent<ProgressBar>();
        bar.Configure(fillObject.GetComponent<RectTransform>(), 0.2f, 0.8f, image, withLabel ? label : null);
        return (bar, fillObject.GetComponent<RectTransform>()!, image, label);
    }
}
