namespace Anvilory.Engine.UI.Drawing;

/// <summary>How an <see cref="Image"/> maps its sprite onto its rect.</summary>
public enum ImageType
{
    Simple = 0,

    /// <summary>Nine-slice: the sprite border keeps its size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>Drawn like <see cref="Sliced"/>; the middle is stretched, not repeated.</summary>
    Tiled = 2,

    Filled = 3,
}

/// <summary>The shape a filled image grows in.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>.</summary>
public enum OriginHorizontal
{
    Left = 0,
    Right = 1,
}

/// <summary>Fill origins of <see cref="FillMethod.Vertical"/>.</summary>
public enum OriginVertical
{
    Bottom = 0,
    Top = 1,
}

/// <summary>Fill origins of <see cref="FillMethod.Radial90"/> (the corner the fan turns about).</summary>
public enum Origin90
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}

/// <summary>Fill origins of <see cref="FillMethod.Radial180"/> (the edge whose middle the fan turns about).</summary>
public enum Origin180
{
    Bottom = 0,
    Left = 1,
    Top = 2,
    Right = 3,
}

/// <summary>Fill origins of <see cref="FillMethod.Radial360"/> (the edge the fan starts toward).</summary>
public enum Origin360
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
