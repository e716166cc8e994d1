using Anvilory.Game.Core.Blade;


namespace Anvilory.Game.Shell.AbTests;

/// <summary>One pre-ground side: a new blade of that shape starts with that side already ground.</summary>
public sealed class AbTestPartialGrindDef
{
    public ShapeType shapeType;
    public MeshSide side;
}
