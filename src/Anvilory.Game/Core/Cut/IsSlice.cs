namespace Anvilory.Game.Core.Cut;

/// <summary>Marks a part that has been sliced.</summary>
public sealed class IsSlice : Component
{
}
