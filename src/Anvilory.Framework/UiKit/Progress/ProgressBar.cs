using System.Globalization;

namespace Anvilory.Framework.UiKit.Progress;

/// <summary>
/// A fill bar driven by one value in [0, 1]: the fill's upper anchor x moves between two anchor values, and an optional
/// label shows the matching number. Nothing changes until <see cref="Progress"/> (or a label bound) is written. Main thread only.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    [SerializeField]
    private RectTransform? fillTransform;

    [SerializeField]
    private float minAnchor;

    [SerializeField]
    private float maxAnchor = 1f;

    [SerializeField]
    private Text? progressValueLabel;

    [SerializeField]
    private float minProgressValue;

    [SerializeField]
    private float maxProgressValue = 100f;

    [SerializeField]
    private bool isWholeProgressValue;

    [SerializeField]
    private string progressValueFloatFormat = string.Empty;

    [SerializeField]
    private bool shouldDisableFillOnZeroProgress;

    [SerializeField]
    private Image? fillImage;

    [SerializeField]
    private float progress;

    public float Progress
    {
        get => progress;
        set
        {
            progress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Rebuild();
        }
    }

    /// <summary>The number shown at progress 0; only for a bar with a label.</summary>
    public float MinProgressValue
    {
        get => progressValueLabel != null ? minProgressValue : throw new InvalidOperationException("Can't get min progress value without value label");
        set
        {
            if (progressValueLabel == null)
            {
                throw new InvalidOperationException("Can't set min progress value without value label");
            }

            minProgressValue = value;
            Rebuild();
        }
    }

    /// <summary>The number shown at progress 1; only for a bar with a label.</summary>
    public float MaxProgressValue
    {
        get => progressValueLabel != null ? maxProgressValue : throw new InvalidOperationException("Can't get max progress value without value label");
        set
        {
            if (progressValueLabel == null)
            {
                throw new InvalidOperationException("Can't set max progress value without value label");
            }

            maxProgressValue = value;
            Rebuild();
        }
    }

    public float MinAnchor => minAnchor;

    public float MaxAnchor => maxAnchor;

    /// <summary>Sets the template data of a bar built in code.</summary>
    public void Configure(RectTransform? fill, float anchorAtZero, float anchorAtOne, Image? image = null, Text? label = null)
    {
        fillTransform = fill;
        minAnchor = anchorAtZero;
        maxAnchor = anchorAtOne;
        fillImage = image;
        progressValueLabel = label;
    }

    /// <summary>Sets how the label writes its number: a whole number, or a numeric pattern (empty: general format).</summary>
    public void ConfigureLabel(bool wholeValues, string? floatFormat, bool disableFillOnZero)
    {
        isWholeProgressValue = wholeValues;
        progressValueFloatFormat = floatFormat ?? string.Empty;
        shouldDisableFillOnZeroProgress = disableFillOnZero;
    }

    private void Rebuild()
    {
        float p = Math.Clamp(progress, 0f, 1f);
        if (fillTransform != null)
        {
            Vector2 anchor = fillTransform.AnchorMax;
            anchor.X = minAnchor + p * (maxAnchor - minAnchor);
            fillTransform.AnchorMax = anchor;
        }

        if (progressValueLabel != null)
        {
            float value = minProgressValue + (maxProgressValue - minProgressValue) * p;
            progressValueLabel.Value = FormatValue(value);
        }

        if (fillImage != null)
        {
            fillImage.Enabled = !shouldDisableFillOnZeroProgress || progress > 0f;
        }
    }

    private string FormatValue(float value)
    {
        if (isWholeProgressValue)
        {
            return ((int)MathF.Truncate(value)).ToString(CultureInfo.InvariantCulture);
        }

        return string.IsNullOrEmpty(progressValueFloatFormat)
            ? value.ToString("G7", CultureInfo.InvariantCulture)
            : value.ToString(progressValueFloatFormat, CultureInfo.CurrentCulture);
    }
}
