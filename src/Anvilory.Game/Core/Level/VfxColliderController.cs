using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Level;

/// <summary>
/// Invisible walls beside the blade that stop the grinder's sparks: the wall on the grinder's side is on, the other
/// off, and both are off without a grinder. On the level object; main thread.
/// </summary>
public sealed class VfxColliderController : Behaviour
{
    public const string ColliderName = "Vfx_collider";

    // Wall thickness and depth, and its gap from the blade's edge, in world units.
    private const float WallThickness = 0.2f;
    private const float WallDepth = 3f;
    private const float WallGap = 0.4f;

    private readonly Dictionary<MeshSide, BoxCollider> collidersByGrinderSide = [];
    private ILevelService? levelService;

    /// <summary>The wall used while the grinder works that side.</summary>
    public BoxCollider? GetCollider(MeshSide side) => collidersByGrinderSide.GetValueOrDefault(side);

    protected override void Awake()
    {
        levelService = ServicesHub.Instance.LevelService;
        LevelController? level = levelService.ActiveLevel;
        if (level == null || level.MeshGenerator == null)
        {
            return;
        }

        Rect r = level.MeshGenerator.MeshBoundingRect;
        float w = r.Width;
        float h = r.Height;
        float x = (w + WallThickness) * 0.5f + WallGap;

        var left = new GameObject(ColliderName);
        left.Transform.SetParent(Transform, false);
        BoxCollider leftBox = left.AddComponent<BoxCollider>();
        leftBox.Size = new Vector3(WallThickness, 2f * h, WallDepth);
        left.Transform.LocalPosition = new Vector3(-x, h * 0.5f, 0f);

        GameObject right = Instantiate(left, Transform);
        right.Name = ColliderName;
        right.Transform.LocalPosition = new Vector3(x, h * 0.5f, 0f);

        // A grinder on the left throws its sparks to the right, past the blade.
        collidersByGrinderSide[MeshSide.Left] = right.GetComponent<BoxCollider>()!;
        collidersByGrinderSide[MeshSide.Right] = leftBox;
    }

    protected override void Update()
    {
        LevelController? level = levelService?.ActiveLevel;
        GrinderMotion? grinder = level != null ? level.GrinderMotion : null;
        foreach ((MeshSide side, BoxCollider box) in collidersByGrinderSide)
        {
            box.Enabled = grinder != null && grinder.Side == side;
        }
    }
}
