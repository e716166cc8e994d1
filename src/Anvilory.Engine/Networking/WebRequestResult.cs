namespace Anvilory.Engine.Networking;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No reply: the host was unreachable, the request timed out or was aborted.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError = 3,

    /// <summary>The reply arrived but its body could not be stored (for example the output file could not be written).</summary>
    DataProcessingError = 4,
}
