/*
 * Exposes Play Games settings read-only: an enabled flag and two identifier strings.
 */
namespace Anvilory.Framework.Foundation.Contracts.PlayGames;

/// <summary>Play Games settings.</summary>
public interface IGpgsSettings
{
    bool IsGpgsEnabled { get; }

    string AppId { get; }

    string WebClientId { get; }
}
