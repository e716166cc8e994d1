namespace Anvilory.Game.Core.Handles;

/// <summary>Marks the point of a handle where the customer holds the sword.</summary>
public sealed class ClientHandRoot : Behaviour
{
}
