namespace Anvilory.Framework.Foundation.Contracts;

/// <summary>A Play Games achievement.</summary>
public interface IAchievementGpgs
{
    bool IsIncremental { get; }
}
