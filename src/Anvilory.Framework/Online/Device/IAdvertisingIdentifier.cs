namespace Anvilory.Framework.Online.Device;

/// <summary>The device's advertising identifier, looked up once and cached. Main thread; callbacks run on the main thread.</summary>
public interface IAdvertisingIdentifier
{
    void GetAdvertisingIdentifier(Action<string?>? callback, bool shouldResetCachedId);

    /// <summary>Waits in steps of <paramref name="delay"/> milliseconds (positive) until the identifier has arrived.</summary>
    Task<string?> GetAdvertisingIdentifierAsync(int delay, bool shouldResetCachedId);
}
