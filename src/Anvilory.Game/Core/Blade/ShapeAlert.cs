using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Core.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Core.Blade;

/// <summary>
/// Blinks the target outline between its colour and the alert colour for as long as the grinder cuts into it, and
/// puts the colour back in the first late frame after. On the outline's front and back objects; main thread.
/// </summary>
public sealed class ShapeAlert : Behaviour
{
    private ILevelService? levelService;
    private IUaService? uaService;
    private Sequence? alertSequence;
    private Sequence? parkedSequence;
    private Material? parkedMaterial;
    private Color parkedStart;
    private Color parkedAlert;
    private float parkedHalf;
    private Color colorBackup;
    private bool hasBackup;
    private Renderer? alertRenderer;

    /// <summary>True while the outline blinks.</summary>
    public bool IsAlerting => alertSequence != null;

    public Renderer? AlertRenderer => alertRenderer != null ? alertRenderer : alertRenderer = GetComponent<Renderer>();

    private Material? Target => AlertRenderer != null ? AlertRenderer.Material : null;

    /// <summary>The outline's own colour: the UA outline colour when one is set, else the colour it started with.</summary>
    public Color GetStartColor() => uaService != null && uaService.Shape.TryGetUaShapeColor(out Color color) ? color : colorBackup;

    /// <summary>Starts the blink over from the start colour.</summary>
    public void RestartSequence()
    {
        Material? material = Target;
        if (material == null)
        {
            KillSequence();
            return;
        }

        ShapesData shapes = DataHub.Instance.Shapes;
        Color start = GetStartColor();
        Color alert = shapes.AlertColor;
        float half = shapes.AlertDuration / 2f;
        material.Color = start;

        // The grinder crosses the outline again and again: a blink of the same colours plays again rather than
        // being built anew each time.
        Sequence? parked = parkedSequence;
        parkedSequence = null;
        alertSequence = null;
        if (parked != null && parked.IsActive && material == parkedMaterial && start == parkedStart && alert == parkedAlert && half == parkedHalf)
        {
            alertSequence = parked;
            parked.Restart();
            return;
        }

        KillSequence();
        parkedMaterial = material;
        parkedStart = start;
        parkedAlert = alert;
        parkedHalf = half;
        alertSequence = Tweening.Sequence()
            .SetTarget(this)
            .Append(Tweening.To(() => material.Color, c => material.Color = c, alert, half))
            .Append(Tweening.To(() => material.Color, c => material.Color = c, start, half))
            .SetLoops(-1);
    }

    // The services are taken on the first frame, not at creation: an outline built outside a running game (tools,
    // tests) must not bring the services hub up as a side effect.
    protected override void Start()
    {
        ServicesHub hub = ServicesHub.Instance;
        levelService = hub.LevelService;
        uaService = hub.UaService;
        uaService.Shape.OnUpdated += HandleShapeOverridesUpdated;
        TakeBackup();
    }

    protected override void LateUpdate()
    {
        LevelController? level = levelService != null ? levelService.ActiveLevel : null;
        if (level == null)
        {
            return;
        }

        TakeBackup();
        MeshDeformerBehaviour? deformer = level.MeshDeformer;
        bool cutting = deformer != null && level.Shape != null && level.Shape.Intersects(deformer);
        if (alertSequence != null && !cutting)
        {
            ParkSequence();
            Material? material = Target;
            if (material != null)
            {
                material.Color = GetStartColor();
            }
        }
        else if (alertSequence == null && cutting)
        {
            RestartSequence();
        }
    }

    protected override void OnDestroy()
    {
        KillSequence();
        if (uaService != null)
        {
            uaService.Shape.OnUpdated -= HandleShapeOverridesUpdated;
        }
    }

    private void TakeBackup()
    {
        Material? material = Target;
        if (!hasBackup && material != null)
        {
            colorBackup = material.Color;
            hasBackup = true;
        }
    }

    private void KillSequence()
    {
        Tweening.Kill(this);
        alertSequence = null;
        parkedSequence = null;
    }

    // Stops the blink but keeps it, paused, for the next cut.
    private void ParkSequence()
    {
        if (alertSequence != null && alertSequence.IsActive)
        {
            alertSequence.Pause();
            parkedSequence = alertSequence;
        }

        alertSequence = null;
    }

    private void HandleShapeOverridesUpdated(IShape shape)
    {
        if (alertSequence != null)
        {
            RestartSequence();
            return;
        }

        Material? material = Target;
        if (material != null && hasBackup)
        {
            material.Color = shape.TryGetUaShapeColor(out Color color) ? color : colorBackup;
        }
    }
}
