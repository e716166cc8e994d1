using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Blade;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Grinder;
using Anvilory.Game.Core.Polishers;
using Anvilory.Game.Core.State;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;

namespace Anvilory.Game.Core.Level;

/// <summary>
/// What one level is made of (grinder, blade mesh and outline, sword root, tools, background) and the creation and
/// disposal of its tools as the game state moves on. Lives on the "Level" object; main thread.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    // The grinder stands this far right of the blade's right edge when the level starts.
    private const float GrinderStartGap = 0.1f;

    // Polishing tools start this far right of the blade's right edge.
    private const float PolisherStartGap = 0.1f;

    private bool isChangingGrinder;
    private SharpenerBackgroundVfx? sharpenerBackgroundVfx;

    /// <summary>Kind of the current grinder.</summary>
    public GrinderType GrinderType { get; private set; }

    /// <summary>The grinder, or null once disposed.</summary>
    public GrinderMotion? GrinderMotion { get; private set; }

    public ShapeType ShapeType { get; private set; }

    public MeshGenerator? MeshGenerator { get; private set; }

    public Shape? Shape { get; private set; }

    /// <summary>The deformer carried by the current grinder; null without a grinder.</summary>
    public MeshDeformerBehaviour? MeshDeformer { get; private set; }

    /// <summary>"Sword_root": parent of the blade and later of the handle.</summary>
    public GameObject? SwordRoot { get; private set; }

    /// <summary>The sword being made.</summary>
    public CollectionSwordData? SelectedSwordData { get; private set; }

    /// <summary>The sharpener's object, or null.</summary>
    public GameObject? SharpenerObject { get; private set; }

    /// <summary>The sharpener's polisher, or null.</summary>
    public Sharpener? Sharpener => SharpenerObject != null ? SharpenerObject.GetComponent<Sharpener>() : null;

    /// <summary>How far the sharpening has come; made with the sharpener and kept until the level goes.</summary>
    public SharpenProgress? SharpenProgress { get; private set; }

    /// <summary>The final polisher, or null.</summary>
    public GameObject? FinalPolisher { get; private set; }

    /// <summary>The gradient background chosen for this level.</summary>
    public CameraBackgroundInfo? CameraBackground { get; private set; }

    /// <summary>True while an animated grinder swap runs.</summary>
    public bool IsChangingGrinder => isChangingGrinder;

    /// <summary>Creates the grinder beside the blade and picks the level's background; once, by the level service.</summary>
    public void Initialize(GrinderType grinderType, ShapeType shapeType, MeshGenerator meshGenerator, Shape shape, GameObject swordRoot, CollectionSwordData selectedSwordData)
    {
        ArgumentNullException.ThrowIfNull(meshGenerator);
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(swordRoot);
        ArgumentNullException.ThrowIfNull(selectedSwordData);

        GrinderType = grinderType;
        ShapeType = shapeType;
        MeshGenerator = meshGenerator;
        Shape = shape;
        SwordRoot = swordRoot;
        SelectedSwordData = selectedSwordData;

        Vector3 size = DataHub.Instance.Shapes.GetData(shapeType).WorldSize;
        GrinderMotion grinder = CopyGrinder(grinderType, Transform, copy =>
        {
            copy.Transform.LocalPosition = new Vector3(size.X * 0.5f + GrinderStartGap, size.Y * 0.5f, 0f);
            copy.Transform.Rotation = Quat.LookRotation(Vector3.UnitZ, -Vector3.UnitX);
            copy.GetComponent<GrinderMotion>()!.InjectSide(MeshSide.Right);
        });
        grinder.GameObject.AddComponent<GrinderAppearance>();
        GrinderMotion = grinder;
        MeshDeformer = grinder.GetComponent<MeshDeformerBehaviour>();

        SwordMaterialAssetData material = selectedSwordData.GetMaterialAssetData(ServicesHub.Instance.PlayerDataService.SelectedSwordMaterial);
        CameraBackground = GetBackground([.. material.CameraBackgroundInfos]);

        IGameManagerLink? manager = GameManagerLink.Current;
        GradientBackground? background = manager != null && manager.GameCamera != null ? manager.GameCamera.GetComponent<GradientBackground>() : null;
        if (background != null)
        {
            background.SetBackground(CameraBackground);
        }
    }

    /// <summary>
    /// One of the backgrounds, never the one shown last when there is a choice; the choice is stored under
    /// "background_camera".
    /// </summary>
    /// <exception cref="ArgumentException">No backgrounds.</exception>
    public CameraBackgroundInfo GetBackground(CameraBackgroundInfo[] infos)
    {
        ArgumentNullException.ThrowIfNull(infos);
        if (infos.Length == 0)
        {
            throw new ArgumentException("CameraBackgroundInfo[] Length == 0", nameof(infos));
        }

        IPrefsService prefs = ServicesHub.Instance.PrefsService;
        CameraBackgroundInfo taken;
        if (infos.Length == 1)
        {
            taken = infos[0];
        }
        else
        {
            string last = prefs.GetString(PrefsKeys.Background.Camera, string.Empty) ?? string.Empty;
            CameraBackgroundInfo[] others = [.. infos.Where(i => i.Name != last)];
            taken = others.Length == 0 ? infos[EngineRandom.Range(0, infos.Length)] : others[EngineRandom.Range(0, others.Length)];
        }

        prefs.SetString(PrefsKeys.Background.Camera, taken.Name);
        return taken;
    }

    /// <summary>Where the polishing tools start, local to the level: right of the blade at its middle height.</summary>
    public Vector3 GetPolisherStartPosition()
    {
        Rect r = RequireMesh().MeshBoundingRect;
        return new Vector3(r.XMax + PolisherStartGap, r.Center.Y, 0f);
    }

    /// <summary>Copies the sharpener beside the blade.</summary>
    /// <exception cref="InvalidOperationException">A sharpener exists.</exception>
    public void CreateSharpener()
    {
        if (SharpenerObject.IsAlive())
        {
            throw new InvalidOperationException();
        }

        SharpenerObject = CopyTool(Paths.Sharpener);
        MeshGenerator mesh = RequireMesh();
        SharpenProgress = new SharpenProgress(mesh, ShapeType);
        SharpenerBackgroundVfx? background = mesh.GetComponent<SharpenerBackgroundVfx>();
        if (background != null)
        {
            background.Invalidate();
        }
        else
        {
            background = mesh.GameObject.AddComponent<SharpenerBackgroundVfx>();
        }

        sharpenerBackgroundVfx = background;
    }

    /// <summary>Destroys the sharpener's object when there is one.</summary>
    public void DisposeSharpener()
    {
        if (SharpenerObject.IsAlive())
        {
            Destroy(SharpenerObject);
        }

        SharpenerObject = null;
    }

    /// <summary>Copies the final polisher beside the blade.</summary>
    /// <exception cref="InvalidOperationException">A final polisher exists.</exception>
    public void CreateFinalPolisher()
    {
        if (FinalPolisher.IsAlive())
        {
            throw new InvalidOperationException();
        }

        FinalPolisher = CopyTool(Paths.FinalPolisher);
    }

    /// <summary>Destroys the final polisher when there is one.</summary>
    public void DisposeFinalPolisher()
    {
        if (FinalPolisher.IsAlive())
        {
            Destroy(FinalPolisher);
        }

        FinalPolisher = null;
        if (sharpenerBackgroundVfx != null)
        {
            sharpenerBackgroundVfx.Stop();
        }

        sharpenerBackgroundVfx = null;
    }

    /// <summary>Destroys the grinder and its running tweens, ending any swap.</summary>
    public void DisposeGrinder()
    {
        GrinderMotion? grinder = GrinderMotion;
        if (grinder != null)
        {
            if (grinder.MeshRoot != null)
            {
                Tweening.Kill(grinder.MeshRoot);
            }

            Destroy(grinder.GameObject);
        }

        GrinderMotion = null;
        MeshDeformer = null;
        isChangingGrinder = false;
    }

    protected override void OnDestroy()
    {
        DisposeGrinder();
        DisposeSharpener();
        DisposeFinalPolisher();
        SharpenProgress = null;
    }

    private MeshGenerator RequireMesh() => MeshGenerator != null ? MeshGenerator : throw new InvalidOperationException("The level is not initialized.");

    // Copies a grinder template under the parent while the template is inactive, so the copy wakes only after setUp.
    private static GrinderMotion CopyGrinder(GrinderType type, Transform parent, Action<GameObject> setUp)
    {
        string path = Paths.Grinder.GetPath(type);
        GameObject? template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            throw new InvalidOperationException("No grinder template at " + path + ".");
        }

        template.SetActive(false);
        try
        {
            GameObject copy = Instantiate(template, parent);
            if (copy.GetComponent<GrinderMotion>() == null)
            {
                Destroy(copy);
                throw new InvalidOperationException("The grinder template at " + path + " has no GrinderMotion.");
            }

            setUp(copy);
            copy.SetActive(true);
            return copy.GetComponent<GrinderMotion>()!;
        }
        finally
        {
            template.SetActive(true);
        }
    }

    // A tool whose template is missing is left out with a warning, so the level goes on without it.
    private GameObject? CopyTool(string path)
    {
        GameObject? template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Warning("GAME: [" + path + "] has no template, the level goes on without it");
            return null;
        }

        GameObject copy = Instantiate(template, Transform);
        copy.Transform.LocalPosition = GetPolisherStartPosition();
        return copy;
    }
}
