/*
 * Chooses between top, centre and bottom sparks once per frame, from where the blade changed and
 * how fast the wheel moved. Deform events during the frame widen a range of changed rows;
 * LateUpdate turns that range into a SparkType through ChooseType, lets Play run the matching
 * system and stop the others, then resets the range and remembers the wheel's position for the
 * next speed. The rows are only meaningful together with the mesh stored beside them, which
 * converts them to world heights.
 */
using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Grinder;

/// <summary>
/// Sparks off the edge being ground: from the top or bottom of the wheel's profile when the changed rows lie beyond
/// it (or the wheel moves fast vertically, by its direction), from its middle otherwise. Main thread.
/// </summary>
public sealed class GrinderSparksVfx : GrinderFeedback
{
    [SerializeField]
    private float edgeOffset = 0.2f;

    [SerializeField]
    private ParticleSystem?[] edgeSystems = new ParticleSystem?[2];

    [SerializeField]
    private ParticleSystem? centerSystem;

    [SerializeField]
    private float sideSystemsYSpeed = 3f;

    private ILevelService? levelService;
    private ITimeService? timeService;
    private DeformerCurve? deformerCurve;
    private MeshGenerator? blade;
    /// <summary>
    /// Both row indices are -1 while no change has been reported since the last late phase.
    /// </summary>
    private int bottomYIndex = -1;
    private int topYIndex = -1;
    private Vector3 previousFramePosition;
    private SparkType playingType;

    public enum SparkType
    {
        None = 0,
        Top = 1,
        Center = 2,
        Bottom = 3,
    }

    /// <summary>Share of the profile's length, from each end, that counts as its top or bottom.</summary>
    public float EdgeOffset
    {
        get => edgeOffset;
        set => edgeOffset = value;
    }

    public ParticleSystem?[] EdgeSystems
    {
        get => edgeSystems;
        set => edgeSystems = value;
    }

    public ParticleSystem? CenterSystem
    {
        get => centerSystem;
        set => centerSystem = value;
    }

    /// <summary>World units per second of vertical wheel motion above which the sparks follow the motion.</summary>
    public float SideSystemsYSpeed
    {
        get => sideSystemsYSpeed;
        set => sideSystemsYSpeed = value;
    }

    /// <summary>The kind chosen in the last late frame.</summary>
    public SparkType PlayingType => playingType;

    /// <summary>Widens this frame's range of changed rows of the blade.</summary>
    public void NotifyDeformed(MeshGenerator meshGenerator, int bottomVertexY, int topVertexY)
    {
        blade = meshGenerator;
        // A negative index marks an empty range, so the first report is taken as it is; reports of
        // 10 to 14 and then 8 to 12 give 8 to 14.
        bottomYIndex = bottomYIndex < 0 ? bottomVertexY : Math.Min(bottomYIndex, bottomVertexY);
        topYIndex = topYIndex < 0 ? topVertexY : Math.Max(topYIndex, topVertexY);
    }

    protected override void OnGrinderDeformed(int bottomVertexY, int topVertexY)
    {
        LevelController? level = levelService!.ActiveLevel;
        if (level != null && level.MeshGenerator != null)
        {
            NotifyDeformed(level.MeshGenerator, bottomVertexY, topVertexY);
        }
    }

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        timeService = ServicesHub.Instance.TimeService;
        foreach (ParticleSystem? system in edgeSystems)
        {
            Halt(system);
        }

        Halt(centerSystem);
        deformerCurve = GetComponent<DeformerCurve>();
        previousFramePosition = Transform.Position;
    }

    protected override void LateUpdate()
    {
        // The choice has to come before the resets below, since it reads both the row range and
        // the previous position.
        playingType = ChooseType();
        Play(playingType);
        bottomYIndex = -1;
        topYIndex = -1;
        // Updated in frames without a bite too, so the speed at the next bite covers one frame
        // rather than the whole pause.
        previousFramePosition = Transform.Position;
    }

    private static void Halt(ParticleSystem? system)
    {
        if (system != null)
        {
            system.Stop(true);
            system.Clear(true);
        }
    }

    private static void Stop(ParticleSystem? system)
    {
        if (system != null)
        {
            system.Stop(true);
        }
    }

    private static void Run(ParticleSystem? system)
    {
        // LateUpdate asks for the chosen system every frame, so one already playing is left alone.
        if (system != null && !system.IsPlaying)
        {
            system.Play(true);
        }
    }

    private SparkType ChooseType()
    {
        if (bottomYIndex < 0 || topYIndex < 0 || blade == null)
        {
            return SparkType.None;
        }

        float deltaTime = timeService!.DeltaTime();
        // A zero frame time counts as no vertical speed, which avoids a division by zero and
        // leaves the choice to the changed rows.
        float vy = deltaTime > 0f ? (Transform.Position.Y - previousFramePosition.Y) / deltaTime : 0f;
        // Speed outranks the rows: at the default limit of 3, moving down 0.06 in 0.016 s is -3.75
        // and gives Bottom.
        if (MathF.Abs(vy) >= sideSystemsYSpeed)
        {
            return vy < 0f ? SparkType.Bottom : SparkType.Top;
        }

        if (deformerCurve == null || deformerCurve.XyCurve.Length == 0)
        {
            return SparkType.Center;
        }

        // With an offset of 0.2 and curve keys from time 0 to 2, the two samples lie at times 0.4
        // and 1.6. Sorting their heights keeps the test independent of which end of the profile is
        // higher.
        float a = ProfileWorldY(edgeOffset);
        float b = ProfileWorldY(1f - edgeOffset);
        float lo = MathF.Min(a, b);
        float hi = MathF.Max(a, b);
        // The highest changed row is tested here and the lowest one below, so the whole range must
        // lie beyond a mark; a range that reaches between the marks gives Center.
        if (blade.GetWorldY(topYIndex) < lo)
        {
            return SparkType.Bottom;
        }

        return blade.GetWorldY(bottomYIndex) > hi ? SparkType.Top : SparkType.Center;
    }

    /// <summary>
    /// Takes a share of the span between the first and last keys, using curve time as local x and
    /// curve value as local y. The curve must have at least one key, which ChooseType checks first.
    /// </summary>
    private float ProfileWorldY(float ratio)
    {
        AnimationCurve curve = deformerCurve!.XyCurve;
        float first = curve[0].Time;
        float last = curve[curve.Length - 1].Time;
        float time = first + Math.Clamp(ratio, 0f, 1f) * (last - first);
        return Transform.TransformPoint(new Vector3(time, curve.Evaluate(time), 0f)).Y;
    }

    private void Play(SparkType type)
    {
        ParticleSystem? upper = edgeSystems.Length > 0 ? edgeSystems[0] : null;
        ParticleSystem? lower = edgeSystems.Length > 1 ? edgeSystems[1] : null;
        // The higher system in the world serves as the upper one whatever the array order; at
        // equal heights the first entry stays upper.
        if (upper != null && lower != null && lower.Transform.Position.Y > upper.Transform.Position.Y)
        {
            (upper, lower) = (lower, upper);
        }

        switch (type)
        {
            case SparkType.Top:
                Stop(lower);
                Stop(centerSystem);
                Run(upper);
                break;
            case SparkType.Bottom:
                Stop(upper);
                Stop(centerSystem);
                Run(lower);
                break;
            case SparkType.Center:
                Stop(upper);
                Stop(lower);
                Run(centerSystem);
                break;
            default:
                Stop(upper);
                Stop(lower);
                Stop(centerSystem);
                break;
        }
    }
}
