namespace Anvilory.Framework.Foundation.Contracts.AbTests;

/// <summary>The A/B manifest: the test and the remote configuration.</summary>
public interface IAbTestManifestModel
{
    IAbTestDataModel? AbTest { get; set; }

    IRemoteConfigModel? RemoteConfig { get; set; }
}
