namespace Anvilory.Framework.UiKit.Money;

/// <summary>
/// Throws coin (or star) copies out of a start point in random directions and pulls them home to the target root's
/// origin, then removes them and reports completion. Disabling it finishes a running animation at once. Main thread only.
/// </summary>
public sealed class CoinsFlightController : Behaviour
{
    [SerializeField]
    private Transform? targetRoot;

    [SerializeField]
    private GameObject? coinPrefab;

    [SerializeField]
    private AnimationCurve? flightOutCure;

    [SerializeField]
    private float flightOutTime = 0.35f;

    [SerializeField]
    private AnimationCurve? flightCurve;

    [SerializeField]
    private float flightTime = 0.6f;

    [SerializeField]
    private float scaleTime = 0.2f;

    [SerializeField]
    private int flyingCoinsCount = 5;

    [SerializeField]
    private float movementRandomSide = 120f;

    /// <summary>Seconds from the throw to the landing.</summary>
    public float AnimationTime => flightOutTime + flightTime;

    public int FlyingCoinsCount
    {
        get => flyingCoinsCount;
        set => flyingCoinsCount = value;
    }

    public Transform? TargetRoot => targetRoot;

    /// <summary>Sets the template data of a controller built in code; durations in seconds, the throw spread in the target root's units.</summary>
    public void Configure(Transform? target, GameObject? coin, AnimationCurve? outCurve, float outTime, AnimationCurve? homeCurve, float homeTime, float growTime, float randomSide)
    {
        targetRoot = target;
        coinPrefab = coin;
        flightOutCure = outCurve;
        flightOutTime = outTime;
        flightCurve = homeCurve;
        flightTime = homeTime;
        scaleTime = growTime;
        movementRandomSide = randomSide;
    }

    /// <summary>Throws and brings home the coins from the world position of <paramref name="startTransform"/>; <paramref name="onFinished"/> runs once when they are gone.</summary>
    public void ProcessCoinsAnimation(Transform startTransform, Action? onFinished)
    {
        ArgumentNullException.ThrowIfNull(startTransform);
        var made = new List<GameObject>();
        for (int i = 0; i < flyingCoinsCount && coinPrefab != null && targetRoot != null; i++)
        {
            GameObject coin = EngineObject.Instantiate(coinPrefab, targetRoot);
            coin.Name = "Coin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            coin.SetActive(true);
            coin.Transform.Position = startTransform.Position;
            Vector3 local = coin.Transform.LocalPosition;
            coin.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
            coin.Transform.LocalScale = Vector3.Zero;
            made.Add(coin);
        }

        Sequence sequence = Tweening.Sequence().SetTarget(this);
        foreach (GameObject coin in made)
        {
            var offset = new Vector3(EngineRandom.Range(-movementRandomSide, movementRandomSide), EngineRandom.Range(-movementRandomSide, movementRandomSide), 0f);
            sequence.Insert(0f, coin.Transform.DOScale(1f, scaleTime));
            sequence.Insert(0f, Eased(coin.Transform.DOLocalMove(coin.Transform.LocalPosition + offset, flightOutTime), flightOutCure));
            sequence.Insert(flightOutTime, Eased(coin.Transform.DOLocalMove(Vector3.Zero, flightTime), flightCurve));
        }

        sequence.OnComplete(() =>
        {
            foreach (GameObject coin in made)
            {
                if (coin != null)
                {
                    EngineObject.Destroy(coin);
                }
            }

            onFinished?.Invoke();
        });
    }

    protected override void OnDisable() => Tweening.Kill(this, complete: true);

    private static Tweener<Vector3> Eased(Tweener<Vector3> tween, AnimationCurve? curve) => curve != null ? tween.SetEase(curve) : tween;
}
