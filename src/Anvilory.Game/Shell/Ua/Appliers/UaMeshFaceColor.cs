namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>Puts the UA blank face colour on the renderer's shared material 0 (the face sub-mesh) while enabled.</summary>
public sealed class UaMeshFaceColor : UaColorApplier
{
    private const int FaceSlot = 0;

    private Renderer? targetRenderer;

    protected override bool FollowsEnabledState => true;

    protected override bool HasTarget => UaMaterialSlot.Get(targetRenderer, FaceSlot) != null;

    protected override Color TargetColor
    {
        get => UaMaterialSlot.Get(targetRenderer, FaceSlot)!.Color;
        set => UaMaterialSlot.Get(targetRenderer, FaceSlot)!.Color = value;
    }

    protected override void FindTarget() => targetRenderer = GetComponent<Renderer>();

    protected override bool TryGetOverride(IColors colors, out Color color) => colors.TryGetUaMeshFaceColor(out color);
}
