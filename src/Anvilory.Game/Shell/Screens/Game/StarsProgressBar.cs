using Anvilory.Framework.UiKit.Progress;
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Screens.Game;

/// <summary>
/// The grinding bar with a star mark at each of the bar's fixed positions: each stretch between two of the level's
/// thresholds fills the stretch between the matching marks, and a mark lights once the fill passes it. Main thread.
/// </summary>
public sealed class StarsProgressBar : Behaviour
{
    [SerializeField]
    private ProgressBar? progressBar;

    [SerializeField]
    private RectTransform? starsRoot;

    private readonly List<ProgressStar> progressStars = [];
    private IReadOnlyList<float> barStarProgresses = [];
    private ILevelService? levelService;

    public IReadOnlyList<ProgressStar> ProgressStars => progressStars;

    public ProgressBar? ProgressBar => progressBar;

    /// <summary>Sets the parts of a bar built in code.</summary>
    public void Configure(ProgressBar bar, RectTransform root)
    {
        progressBar = bar;
        starsRoot = root;
    }

    /// <summary>The bar value for progress p with the level's thresholds and the bar's star positions.</summary>
    public static float MapProgress(float p, IReadOnlyList<float> thresholds, IReadOnlyList<float> barPositions)
    {
        int n = thresholds.Count;
        int m = barPositions.Count;
        int k = -1;
        while (k + 1 < n && p >= thresholds[k + 1])
        {
            k++;
        }

        float hi = k < n - 1 ? thresholds[k + 1] : 1f;
        float lo = k >= 0 ? thresholds[k] : 0f;
        // More thresholds than marks: past the last mark the bar stays full.
        float bLo = k < 0 ? 0f : k < m ? barPositions[k] : 1f;
        float bHi = k < m - 1 ? barPositions[k + 1] : 1f;
        float t = lo < hi ? (p - lo) / (hi - lo) : 1f;
        return bLo + t * (bHi - bLo);
    }

    public void SetProgress(float progress) => SetProgress(progress, ScreenLevel.GetStarsProgress(ScreenLevel.GetShape(Level)));

    /// <summary>Shows the progress against the given thresholds of a level.</summary>
    public void SetProgress(float progress, IReadOnlyList<float> thresholds)
    {
        float v = MapProgress(progress, thresholds, barStarProgresses);
        if (progressBar != null)
        {
            progressBar.Progress = v;
        }

        for (int i = 0; i < progressStars.Count; i++)
        {
            progressStars[i].SetInnerShineActive(barStarProgresses[i] <= v);
        }
    }

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        barStarProgresses = DataHub.Instance.Shapes.BarStarProgresses;
        GameObject? template = Resources.Load<GameObject>(Paths.ProgressStar);
        if (template == null || starsRoot == null)
        {
            Log.Warning("GAME: the stars bar has no star template or root, showing no stars");
            return;
        }

        float minAnchor = progressBar != null ? progressBar.MinAnchor : 0f;
        float maxAnchor = progressBar != null ? progressBar.MaxAnchor : 1f;
        foreach (float b in barStarProgresses)
        {
            GameObject starObject = Instantiate(template, starsRoot);
            var rect = (RectTransform)starObject.Transform;
            float x = minAnchor + (maxAnchor - minAnchor) * Math.Clamp(b, 0f, 1f);
            rect.AnchorMin = new Vector2(x, 0.5f);
            rect.AnchorMax = new Vector2(x, 0.5f);
            progressStars.Add(starObject.GetComponent<ProgressStar>() ?? starObject.AddComponent<ProgressStar>());
        }
    }

    private ILevelService Level => levelService ??= ServicesHub.Instance.LevelService;
}
