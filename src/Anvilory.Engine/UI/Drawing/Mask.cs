namespace Anvilory.Engine.UI.Drawing;

/// <summary>Clips the subtree to the rect of the graphic on the same object (as a rect scissor); the graphic itself is drawn only with <see cref="ShowMaskGraphic"/>.</summary>
public sealed class Mask : UiBehaviour
{
    [SerializeField]
    private bool showMaskGraphic = true;

    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set => showMaskGraphic = value;
    }
}
