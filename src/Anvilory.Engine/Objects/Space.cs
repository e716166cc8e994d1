namespace Anvilory.Engine.Objects;

/// <summary>Coordinate space of a transform operation.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
