namespace Anvilory.Game.Shell.Helpers;

/// <summary>A read-only view of a list of weights.</summary>
public interface IWeightProvider
{
    int Count();

    float GetWeightAtIdx(int idx);
}
