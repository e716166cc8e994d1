namespace Anvilory.Game.Core.Cut;

/// <summary>Marks a part that takes no share of its object's health.</summary>
public sealed class NoHealth : Component
{
}
