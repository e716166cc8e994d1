namespace Anvilory.Game.Core.Blade;

/// <summary>Kind of grinder wheel.</summary>
public enum GrinderType
{
    None = 0,
    Square = 1,
    Circle = 2,
    Triangle = 3,
}

/// <summary>Side of the blade a tool stands on: Left keeps x at or above a clamp, Right at or below; None is refused by sided operations.</summary>
public enum MeshSide
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>The two vertex layers of the blade mesh: Front is the outer face, Back the middle plane half the thickness behind.</summary>
public enum MeshLayer
{
    Front = 0,
    Back = 1,
}

/// <summary>How a coordinate is turned into a grid index.</summary>
public enum FloatRoundType
{
    None = 0,
    Floor = 1,
    Ceil = 2,
}
