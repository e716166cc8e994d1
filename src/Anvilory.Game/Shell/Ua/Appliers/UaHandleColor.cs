namespace Anvilory.Game.Shell.Ua.Appliers;

/// <summary>
/// Puts one of the UA handle colours (<see cref="colorIndex"/>, 0 to 4) on the renderer's own material while enabled.
/// </summary>
public sealed class UaHandleColor : UaColorApplier
{
    [SerializeField]
    internal int colorIndex;

    private Renderer? targetRenderer;

    public int ColorIndex
    {
        get => colorIndex;
        set => colorIndex = value;
    }

    protected override bool FollowsEnabledState => true;

    protected override bool HasTarget => targetRenderer != null && targetRenderer.SharedMaterial != null;

    protected override Color TargetColor
    {
        get => targetRenderer!.Material!.Color;
        set => targetRenderer!.Material!.Color = value;
    }

    protected override void FindTarget() => targetRenderer = GetComponent<Renderer>();

    protected override bool TryGetOverride(IColors colors, out Color color) => colors.TryGetUaHandleColor(colorIndex, out color);
}
