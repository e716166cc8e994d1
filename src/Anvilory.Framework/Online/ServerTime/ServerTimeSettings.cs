using Anvilory.Framework.Foundation.Util;

namespace Anvilory.Framework.Online.ServerTime;

/// <summary>Settings asset "ServerTimeSettings": where the server's time is asked for.</summary>
public sealed class ServerTimeSettings : ScriptableSingleton<ServerTimeSettings>
{
    // No server is configured by default: the loopback discard port refuses at once, so nothing leaves the machine.
    public const string DefaultServerUrl = "http://127.0.0.1:9/v1/info/time?build=";

    /// <summary>The request URL up to the build query value, which is appended to it.</summary>
    public string serverUrl = DefaultServerUrl;
}
