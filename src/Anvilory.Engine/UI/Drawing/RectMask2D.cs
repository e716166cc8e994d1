namespace Anvilory.Engine.UI.Drawing;

/// <summary>Clips everything below it to its rect (a screen-aligned scissor; under rotation the rect's bounding box).</summary>
public sealed class RectMask2D : UiBehaviour
{
    [SerializeField]
    private Vector4 padding;

    /// <summary>Insets of the clip in local units: x left, y bottom, z right, w top.</summary>
    public Vector4 Padding
    {
        get => padding;
        set => padding = value;
    }
}
