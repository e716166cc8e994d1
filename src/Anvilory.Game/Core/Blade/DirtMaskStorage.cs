namespace Anvilory.Game.Core.Blade;

/// <summary>The mask the blade's face reads to show where the dirt has been brushed off; made on first read. Main thread.</summary>
public sealed class DirtMaskStorage : Behaviour
{
    public const int MaskSize = 1000;

    private RenderTexture? maskTexture;

    public RenderTexture MaskTexture => maskTexture ??= new RenderTexture(MaskSize, MaskSize) { Name = $"Dirt Mask {MaskSize}x{MaskSize}" };

    protected override void OnDestroy()
    {
        if (maskTexture != null)
        {
            Destroy(maskTexture);
        }

        maskTexture = null;
    }
}
