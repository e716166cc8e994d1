using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.ServerTime;

/// <summary>Settings asset "ServerTimeSettings": where the server's time is asked for.</summary>
public sealed class ServerTimeSettings : ScriptableSingleton<ServerTimeSettings>
{
    public const string DefaultServerUrl = "https://api.anvilory.invalid/v1/info/time?build=";

    /// <summary>The request URL up to the build query value, which is appended to it.</summary>
    public string serverUrl = DefaultServerUrl;
}
