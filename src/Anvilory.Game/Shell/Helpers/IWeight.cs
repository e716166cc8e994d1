namespace Anvilory.Game.Shell.Helpers;

/// <summary>An item with a draw weight.</summary>
public interface IWeight
{
    float GetWeight();
}
