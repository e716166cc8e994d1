namespace Anvilory.Engine.UI.Typography;

/// <summary>What text does with lines wider than its rect.</summary>
public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}

/// <summary>What text does with lines below its rect.</summary>
public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}
