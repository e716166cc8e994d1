using System.Globalization;
using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>The accuracy bar and label of the grinding, with one star shine per threshold reached. Main thread.</summary>
public sealed class ShapeProgress : Behaviour
{
    public const string AccuracyFormat = "Accuracy: {0:P0}";

    [SerializeField]
    private ProgressBar? progressBar;

    [SerializeField]
    private Text? accuracyLabel;

    [SerializeField]
    private GameObject[] starShines = [];

    // The labels of the whole percents 0..100 in one culture, made once each: the bar climbs through them every level.
    private static readonly string?[] accuracyLabels = new string?[101];
    private static CultureInfo? accuracyLabelsCulture;

    private ILevelService? levelService;
    private float progress;
    private int shownPercent = int.MinValue;

    public float Progress => progress;

    /// <summary>The star shines' transforms in order; the result screen flies its stars from them.</summary>
    public IReadOnlyList<Transform> GetStarRoots => [.. starShines.Select(s => s.Transform)];

    /// <summary>Sets the parts of a widget built in code.</summary>
    public void Configure(ProgressBar? bar, Text? label, params GameObject[] shines)
    {
        progressBar = bar;
        accuracyLabel = label;
        starShines = shines ?? [];
    }

    public void SetProgress(float value)
    {
        progress = value;
        if (progressBar != null)
        {
            progressBar.Progress = value;
        }

        // The label shows whole percents: it is formatted again only when that number changes, not every grinding frame.
        int percent = (int)Math.Round((double)value * 100d, MidpointRounding.AwayFromZero);
        if (accuracyLabel != null && percent != shownPercent)
        {
            shownPercent = percent;
            accuracyLabel.Value = FormatAccuracy(percent, value);
        }

        LevelController? level = Level.ActiveLevel;
        int stars = level != null ? level.GetStarsCount() : 0;
        for (int i = 0; i < starShines.Length; i++)
        {
            if (starShines[i] != null)
            {
                starShines[i].SetActive(i < stars);
            }
        }
    }

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        SetProgress(0f);
    }

    protected override void Update()
    {
        float now = ScreenLevel.GetProgress(ScreenLevel.GetShape(Level));
        if (now != progress)
        {
            SetProgress(now);
        }
    }

    private static string FormatAccuracy(int percent, float value)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (percent < 0 || percent >= accuracyLabels.Length)
        {
            return string.Format(culture, AccuracyFormat, value);
        }

        if (!ReferenceEquals(culture, accuracyLabelsCulture))
        {
            Array.Clear(accuracyLabels);
            accuracyLabelsCulture = culture;
        }

        return accuracyLabels[percent] ??= string.Format(culture, AccuracyFormat, percent / 100d);
    }

    private ILevelService Level => levelService ??= ServicesHub.Instance.LevelService;
}
