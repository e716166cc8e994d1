namespace Anvilory.Engine.UI.Layout;

/// <summary>Sizes a component offers to layout groups, in canvas units; -1 means "no opinion".</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among components with an opinion, the highest priority wins.</summary>
    int LayoutPriority { get; }
}
