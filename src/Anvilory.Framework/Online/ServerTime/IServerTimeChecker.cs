namespace Anvilory.Framework.Online.ServerTime;

/// <summary>Clocks corrected by the server's time, so moving the device clock does not move them. UTC; main thread.</summary>
public interface IServerTimeChecker
{
    /// <summary>The corrected time, never earlier than the last corrected time stored on the device.</summary>
    DateTime CheckedDate { get; }

    /// <summary>The device's UTC time minus the measured offset; the device's UTC time until a reply has arrived.</summary>
    DateTime RealUtcTime { get; }
}
