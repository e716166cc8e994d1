namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Puts the UA blank side colour on the renderer's shared material 1 (the side sub-mesh) while enabled.</summary>
public sealed class UaMeshSideColor : UaColorApplier
{
    private const int SideSlot = 1;

    private Renderer? targetRenderer;

    protected override bool FollowsEnabledState => true;

    protected override bool HasTarget => UaMaterialSlot.Get(targetRenderer, SideSlot) != null;

    protected override Color TargetColor
    {
        get => UaMaterialSlot.Get(targetRenderer, SideSlot)!.Color;
        set => UaMaterialSlot.Get(targetRenderer, SideSlot)!.Color = value;
    }

    protected override void FindTarget() => targetRenderer = GetComponent<Renderer>();

    protected override bool TryGetOverride(IColors colors, out Color color) => colors.TryGetUaMeshSideColor(out color);
}
