using Anvilory.Game.Shell.Services;

namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// Puts one UA colour override on a colour of its own object and follows the colours group. The colour found when it
/// attaches is kept and put back when the override goes off and when it detaches. Main thread.
/// </summary>
public abstract class UaColorApplier : Behaviour
{
    private IUaService? uaService;
    private Color colorBackup;
    private bool subscribed;

    /// <summary>True: attached while enabled; false: attached from creation to destruction.</summary>
    protected abstract bool FollowsEnabledState { get; }

    protected abstract bool HasTarget { get; }

    protected abstract Color TargetColor { get; set; }

    /// <summary>Finds the target on the same object; runs once, when the component is created.</summary>
    protected abstract void FindTarget();

    protected abstract bool TryGetOverride(IColors colors, out Color color);

    protected override void Awake()
    {
        FindTarget();
        uaService = ServicesHub.Instance.UaService;
        if (!HasTarget)
        {
            Log.Warning($"UA: {GetType().Name} on '{GameObject.Name}' has nothing to colour", this);
        }

        if (!FollowsEnabledState)
        {
            Attach();
        }
    }

    protected override void OnEnable()
    {
        if (FollowsEnabledState)
        {
            Attach();
        }
    }

    protected override void OnDisable()
    {
        if (FollowsEnabledState)
        {
            Detach();
        }
    }

    protected override void OnDestroy() => Detach();

    private void Attach()
    {
        if (subscribed || uaService == null || !HasTarget)
        {
            return;
        }

        subscribed = true;
        uaService.Colors.OnUpdated += OnColorsUpdated;
        colorBackup = TargetColor;
        if (TryGetOverride(uaService.Colors, out Color color))
        {
            TargetColor = color;
        }
    }

    private void Detach()
    {
        if (!subscribed)
        {
            return;
        }

        subscribed = false;
        uaService!.Colors.OnUpdated -= OnColorsUpdated;
        if (HasTarget)
        {
            TargetColor = colorBackup;
        }
    }

    private void OnColorsUpdated(IColors colors)
    {
        if (HasTarget)
        {
            TargetColor = TryGetOverride(colors, out Color color) ? color : colorBackup;
        }
    }
}
