/*
 * Shows a star count against a target and animates stars flying into it. Awake takes both numbers
 * from the big lootbox collector; after that the shown count changes only when a star of RunFlight
 * lands, and this class writes nothing back to the collector. RunFlight returns one sequence
 * targeted at this component, so OnDestroy can finish flights that are still running.
 */
using System.Globalization;
using Anvilory.Game.Shell.Rewards;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Sounds;
using Anvilory.Game.Shell.Widgets;

namespace Anvilory.Game.Shell.Screens.Result;

/// <summary>Stars collected toward the big chest, "{stars}/{target}"; result stars fly into it one by one. Main thread.</summary>
public sealed class CollectedStarsCounter : Behaviour
{
    public const string Format = "{0}/{1}";
    public const float StarInterval = 0.3f;
    public const float StarEndScale = 0.4f;
    public const float StarSpinDegrees = 720f;

    private static readonly string[] starToSoundKey = [SoundsKeys.Star01, SoundsKeys.Star02, SoundsKeys.Star03];

    [SerializeField] private Text? starsLabel;
    [SerializeField] private RectTransform? flightTarget;

    private BigLootboxCollector? collector;
    private int starsNow;
    private int targetNow;

    public int StarsNow => starsNow;

    public int TargetNow => targetNow;

    public Text? StarsLabel => starsLabel;

    public RectTransform? FlightTarget => flightTarget;

    /// <summary>Sets the parts of a counter built in code.</summary>
    public void Configure(Text label, RectTransform target)
    {
        starsLabel = label;
        flightTarget = target;
    }

    /// <summary>One star from each source to the counter, 0.3 s apart; each arrival adds one to the shown stars.</summary>
    public Tween RunFlight(IReadOnlyList<Transform> sources, int starsCount)
    {
        ArgumentNullException.ThrowIfNull(sources);
        Sequence sequence = Tweening.Sequence().SetTarget(this);
        Vector3 target = flightTarget != null ? flightTarget.Position : Transform.Position;
        // The smaller limit wins: 3 stars with 2 sources fly 2, and a count of 0 returns an empty
        // sequence.
        for (int i = 0; i < starsCount && i < sources.Count; i++)
        {
            // The loop variable is shared by the closures, so without this copy the start
            // callback, which runs later, would see its final value and pick the wrong sound.
            int index = i;
            GameObject star = FlyingObjects.CreateStar();
            star.SetActive(false);
            Tween flight = FlyingObjects.FlyStraight(star, sources[i].Position, target);
            flight.OnStart(() =>
            {
                star.SetActive(true);
                // A fourth star and later ones fly without a sound.
                if (index < starToSoundKey.Length)
                {
                    SoundsManager? sounds = SoundsManager.Instance;
                    if (sounds != null)
                    {
                        sounds.Play(starToSoundKey[index]);
                    }
                }
            });
            flight.OnComplete(() =>
            {
                starsNow++;
                Refresh();
                Destroy(star);
            });
            float duration = flight.Duration();
            // Star i starts at i * 0.3 s: 0, 0.3 and 0.6 for three. Shrink and spin take the
            // flight's own duration, so they end as the star lands.
            sequence.Insert(i * StarInterval, flight);
            sequence.Insert(i * StarInterval, star.Transform.DOScale(StarEndScale, duration).SetEase(Ease.InCubic));
            sequence.Insert(i * StarInterval, star.Transform.DORotate(new Vector3(0f, 0f, StarSpinDegrees), duration, RotateMode.WorldAxisAdd).SetEase(Ease.Linear));
        }

        return sequence;
    }

    protected override void Awake()
    {
        collector = ServicesHub.Instance.Reward.BigLootboxCollector;
        starsNow = collector.GetStars();
        targetNow = collector.GetTarget();
        Refresh();
    }

    /// <summary>
    /// Star objects are destroyed in their flights' completion callbacks, so the sequence is
    /// completed rather than just dropped.
    /// </summary>
    protected override void OnDestroy() => Tweening.Kill(this, complete: true);

    private void Refresh()
    {
        if (starsLabel != null)
        {
            starsLabel.Value = string.Format(CultureInfo.InvariantCulture, Format, starsNow, targetNow);
        }
    }
}
