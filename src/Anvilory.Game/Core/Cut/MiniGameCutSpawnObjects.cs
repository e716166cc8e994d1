using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.AbTests;
using Anvilory.Game.Shell.Cut;
using Anvilory.Game.Shell.Helpers;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;
using FrameworkServices = Anvilory.Framework.Foundation.Container.Services;

namespace Anvilory.Game.Core.Cut;

/// <summary>
/// Drops the mini game's objects from above the stage on their schedule of remaining time, at most one a frame, and
/// holds the lighter gravity while it lives. Main thread.
/// </summary>
public sealed class MiniGameCutSpawnObjects : Behaviour
{
    public const float DefaultGravityY = -9.81f;
    public const float StartGravityY = -6.5f;

    /// <summary>Height above the row's object root where objects appear, metres.</summary>
    public const float SpawnHeight = 14f;

    /// <summary>Half the width of the band objects appear in, metres.</summary>
    public const float SpawnHalfWidth = 3f;

    public static readonly Vector3 SpawnTorque = new(-1f, 0f, 0f);

    private SliceableRoot? sliceableRoot;
    private IMisc? misc;
    private MiniGameCut? miniGameCut;
    private List<SpawnObject>? objects;
    private Action<IMisc>? miscHandler;

    public bool IsStart { get; set; }

    /// <summary>The drops still to make, in order; null once the last is made.</summary>
    public IReadOnlyList<SpawnObject>? Objects => objects;

    /// <summary>One entry per template: the first at the whole time, each next one a share of the time later.</summary>
    public void Initialize(MiniGameCutGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        objects = BuildSchedule(group.Prefabs, group.Time);
    }

    internal static List<SpawnObject>? BuildSchedule(IReadOnlyList<GameObject?> prefabs, float time)
    {
        if (prefabs.Count == 0)
        {
            return null;
        }

        var list = new List<SpawnObject>(prefabs.Count);
        float step = time / prefabs.Count;
        float spawnTime = time;
        foreach (GameObject? prefab in prefabs)
        {
            list.Add(new SpawnObject(prefab, spawnTime));
            spawnTime -= step;
        }

        return list;
    }

    /// <summary>The gravity of the mini game: the UA override, else the A/B record's, else the default.</summary>
    public static float GetGravityY(IMisc? misc)
    {
        if (misc != null && misc.TryGetGravitation(out float overridden))
        {
            return overridden;
        }

        AbTestData? record = FrameworkServices.AbTestService.GetAbTestData();
        return record != null ? record.gravitationMiniGameCut : StartGravityY;
    }

    protected override void Awake()
    {
        ServicesHub hub = ServicesHub.Instance;
        sliceableRoot = hub.CutService.SliceableRoot;
        misc = hub.UaService.Misc;
        miniGameCut = hub.CutService.MiniGameCut;
        ApplyGravity();
    }

    protected override void OnEnable()
    {
        if (misc != null)
        {
            miscHandler ??= _ => ApplyGravity();
            misc.OnUpdated += miscHandler;
        }
    }

    protected override void OnDisable()
    {
        if (misc != null && miscHandler != null)
        {
            misc.OnUpdated -= miscHandler;
        }
    }

    protected override void Update()
    {
        if (!IsStart || objects == null || objects.Count == 0)
        {
            return;
        }

        MiniGameCutTimer? timer = miniGameCut?.Timer;
        float remaining = timer != null ? timer.Time : 0f;
        SpawnObject next = objects[0];
        if (remaining > next.SpawnTime)
        {
            return;
        }

        objects.RemoveAt(0);
        if (objects.Count == 0)
        {
            objects = null;
        }

        Spawn(next);
    }

    protected override void OnDestroy() => Physics.Gravity = new Vector3(0f, DefaultGravityY, 0f);

    private void ApplyGravity() => Physics.Gravity = new Vector3(0f, GetGravityY(misc), 0f);

    private void Spawn(SpawnObject entry)
    {
        Transform? objectRoot = sliceableRoot != null ? sliceableRoot.ObjectRoot : null;
        if (entry.SliceableObject == null || objectRoot == null)
        {
            return;
        }

        float r = EngineRandom.Range(-SpawnHalfWidth, SpawnHalfWidth);
        GameObject copy = Instantiate(entry.SliceableObject, objectRoot);
        copy.Transform.Position = objectRoot.Position + new Vector3(r, SpawnHeight, 0f);
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        Rigidbody? body = copy.GetComponentInChildren<Rigidbody>();
        if (body != null)
        {
            body.AddTorque(SpawnTorque);
        }
    }

    /// <summary>A template and the remaining time at or below which it drops.</summary>
    public readonly record struct SpawnObject(GameObject? SliceableObject, float SpawnTime);
}
