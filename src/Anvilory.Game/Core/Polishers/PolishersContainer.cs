using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Core.Polishers;

/// <summary>
/// The drag handle of a polishing tool and its working box: while the primary pointer is held the tool follows it in
/// screen axes (whatever the camera's roll) inside the blade's rectangle widened by the grinder's motion extents, and
/// every polisher on the object takes one step. The tool exists only in its stage, so there is no other guard. Main thread.
/// </summary>
public sealed class PolishersContainer : Behaviour, IDeformBoundsProvider
{
    [SerializeField]
    private Vector2 size = new(0.3f, 0.3f);

    private Camera? mainCamera;
    private PolishingLevel? level;
    private PolisherBase[] polishers = [];
    private bool isDragging;
    private Vector3 startTouchPosition;
    private Vector3 startWorldPosition;

    /// <summary>Width and height of the working box, world units.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    public bool IsDragging => isDragging;

    public IReadOnlyList<PolisherBase> Polishers => polishers;

    public Bounds GetBounds() => new(Transform.Position, new Vector3(size.X, size.Y, 0f));

    /// <summary>Gives the tool its blade and camera and hands the blade to every polisher.</summary>
    public void Bind(PolishingLevel polishingLevel, Camera? camera)
    {
        level = polishingLevel ?? throw new ArgumentNullException(nameof(polishingLevel));
        mainCamera = camera;
        foreach (PolisherBase polisher in polishers)
        {
            switch (polisher)
            {
                case Sharpener sharpener:
                    sharpener.Bind(polishingLevel);
                    break;
                case BorderPolisher borderPolisher:
                    borderPolisher.Bind(polishingLevel);
                    break;
                case Smoother smoother:
                    smoother.Bind(polishingLevel);
                    break;
            }
        }
    }

    protected override void Awake()
    {
        polishers = GetComponents<PolisherBase>();
        IGameManagerLink? manager = GameManagerLink.Current;
        mainCamera = manager != null ? manager.GameCamera : null;
        LevelController? level = ServicesHub.Instance.LevelService.ActiveLevel;
        if (level != null && level.MeshGenerator != null)
        {
            Bind(new PolishingLevel(level.MeshGenerator, level.GetShapeAssetData(), () => level.SharpenProgress), mainCamera);
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            Vector3 pointer = Input.MousePosition;
            if (!isDragging)
            {
                isDragging = true;
                startTouchPosition = pointer;
                startWorldPosition = Transform.Position;
                foreach (PolisherBase polisher in polishers)
                {
                    polisher.Prepare();
                }
            }

            if (mainCamera != null && level != null)
            {
                Transform.Position = ClampToMotionRect(startWorldPosition + ProjectDelta(mainCamera, startTouchPosition, pointer));
            }

            foreach (PolisherBase polisher in polishers)
            {
                polisher.RunUpdate();
            }
        }
        else if (isDragging)
        {
            isDragging = false;
            foreach (PolisherBase polisher in polishers)
            {
                polisher.Stop();
            }
        }
    }

    private Vector3 ProjectDelta(Camera camera, Vector3 from, Vector3 to)
    {
        Transform cameraTransform = camera.Transform;
        float depth = Transform.Position.Z - cameraTransform.Position.Z;
        Quaternion rotation = cameraTransform.Rotation;

        // Projected unrotated, so a drag to the right moves the tool right on screen even under a rolled camera.
        cameraTransform.Rotation = Quaternion.Identity;
        Vector3 a = camera.ScreenToWorldPoint(new Vector3(from.X, from.Y, depth));
        Vector3 b = camera.ScreenToWorldPoint(new Vector3(to.X, to.Y, depth));
        cameraTransform.Rotation = rotation;
        return b - a;
    }

    private Vector3 ClampToMotionRect(Vector3 target)
    {
        Rect r = level!.MeshGenerator.MeshBoundingRect;
        float half = DataHub.Instance.Grinder.MotionExtents / 2f;
        target.X = Math.Clamp(target.X, r.XMin - half, r.XMax + half);
        target.Y = Math.Clamp(target.Y, r.YMin - half, r.YMax + half);
        return target;
    }
}
