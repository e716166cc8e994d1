namespace Anvilory.Game.Core.Blade;

/// <summary>Blinks the target outline while the grinder cuts into the blade; on the outline's front and back objects.</summary>
public sealed class ShapeAlert : Behaviour
{
}
