/*
 * Hands measuring and placing to the base class with the same vertical flag, so both steps agree
 * on direction.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>Lays children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override void CalculateInput(int axis) => CalcAlongAxis(axis, isVertical: true);

    protected override void SetChildren(int axis) => SetChildrenAlongAxis(axis, isVertical: true);
}
