/*
 * Passes isVertical false to both shared passes, making axis 0 the one that children line up
 * along.
 */
namespace Anvilory.Engine.UI.Layout;

/// <summary>Lays children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override void CalculateInput(int axis) => CalcAlongAxis(axis, isVertical: false);

    protected override void SetChildren(int axis) => SetChildrenAlongAxis(axis, isVertical: false);
}
