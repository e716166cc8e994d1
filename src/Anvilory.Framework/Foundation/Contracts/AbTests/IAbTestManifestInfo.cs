namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>The player's A/B group and the manifest's ETag.</summary>
public interface IAbTestManifestInfo
{
    string AbTestGroupName { get; set; }

    string ETag { get; set; }
}
