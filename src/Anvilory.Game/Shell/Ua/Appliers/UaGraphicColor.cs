namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Puts the UA GUI colour on the UI graphic on its object, from creation to destruction.</summary>
public sealed class UaGraphicColor : UaColorApplier
{
    private Graphic? graphic;

    protected override bool FollowsEnabledState => false;

    protected override bool HasTarget => graphic != null;

    protected override Color TargetColor
    {
        get => graphic!.Color;
        set => graphic!.Color = value;
    }

    protected override void FindTarget() => graphic = GetComponent<Graphic>();

    protected override bool TryGetOverride(IColors colors, out Color color) => colors.TryGetUaGraphicColor(out color);
}
