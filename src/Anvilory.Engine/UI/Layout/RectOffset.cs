/*
 * Holds whole-number insets from which LayoutGroup works out where its children start.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>Padding in canvas units.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    [field: SerializeField]
    public int Left { get; set; }

    [field: SerializeField]
    public int Right { get; set; }

    [field: SerializeField]
    public int Top { get; set; }

    [field: SerializeField]
    public int Bottom { get; set; }

    /// <summary>
    /// Left 10 and right 20 give 30, which GetStartOffset adds to the content width before
    /// computing the surplus.
    /// </summary>
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}
