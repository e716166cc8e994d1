namespace Anvilory.Engine.UI.Layout;

/// <summary>A component that sets rects in the layout pass: inputs are gathered bottom-up, then sizes are set top-down, horizontal before vertical.</summary>
internal interface ILayoutController
{
    void CalculateLayoutInput(int axis);

    void SetLayout(int axis);
}
