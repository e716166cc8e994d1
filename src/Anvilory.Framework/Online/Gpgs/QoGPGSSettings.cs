using Anvilory.Framework.Foundation.Contracts.PlayGames;
using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.Gpgs;

/// <summary>Settings asset "QoGPGSSettings": whether Play Games is used, and its application and web client ids.</summary>
public sealed class QoGPGSSettings : ScriptableSingleton<QoGPGSSettings>, IGpgsSettings
{
    public bool isGpgsEnabled;
    public string appId = string.Empty;
    public string webClientId = string.Empty;

    /// <summary>Enabled, and the build targets Google Play.</summary>
    public bool IsGpgsEnabled => isGpgsEnabled && PlatformInfo.AndroidTarget == AndroidTarget.GooglePlay;

    public string AppId => appId;

    public string WebClientId => webClientId;
}
