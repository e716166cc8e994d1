namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Puts the UA background colour on the clear colour of the camera on its object, from creation to destruction.</summary>
public sealed class UaCameraBackgroundColor : UaColorApplier
{
    private Camera? targetCamera;

    protected override bool FollowsEnabledState => false;

    protected override bool HasTarget => targetCamera != null;

    protected override Color TargetColor
    {
        get => targetCamera!.BackgroundColor;
        set => targetCamera!.BackgroundColor = value;
    }

    protected override void FindTarget() => targetCamera = GetComponent<Camera>();

    protected override bool TryGetOverride(IColors colors, out Color color) => colors.TryGetUaBackgroundColor(out color);
}
