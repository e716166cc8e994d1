/*
 * Draws the banner by applying a layout from BannerViewSettings.Compute to a rectangle and
 * activating the game object. The rectangle and text come from serialized fields or from Setup,
 * and Show skips whichever is null.
 */
namespace Anvilory.Framework.Ads.Simulator;

/// <summary>The simulated banner: a rectangle laid out by <see cref="BannerViewSettings"/> with the placement written on it. Main thread.</summary>
public sealed class BannerView : Behaviour
{
    public const string bannerDescription = "BANNER: {0}";

    [SerializeField]
    private RectTransform? viewRect;

    [SerializeField]
    private Text? viewText;

    public bool IsShowing => GameObject.ActiveSelf;

    public RectTransform? ViewRect => viewRect;

    public Text? ViewText => viewText;

    public void Setup(RectTransform rect, Text text)
    {
        viewRect = rect;
        viewText = text;
    }

    public void Show(CustomBannerSettings settings, string placement)
    {
        // Computed anew at each Show, so a changed orientation takes effect at the next call.
        BannerViewSettings layout = BannerViewSettings.Compute(settings, Screen.Orientation);
        if (viewRect != null)
        {
            // Equal minimum and maximum anchors pin the rectangle to one point, so its size does
            // not stretch with the parent.
            viewRect.AnchorMin = layout.anchor;
            viewRect.AnchorMax = layout.anchor;
            // Equal offsets leave a rectangle of zero size, so the two size calls must come after
            // them.
            viewRect.OffsetMin = layout.positionShift;
            viewRect.OffsetMax = layout.positionShift;
            viewRect.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, layout.size.X);
            viewRect.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, layout.size.Y);
        }

        if (viewText != null)
        {
            viewText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, bannerDescription, placement);
        }

        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
