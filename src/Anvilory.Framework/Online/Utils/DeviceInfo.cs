using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Online.Utils;

/// <summary>
/// Device facts and the device identifier handed to analytics: the SHA-1 of the engine's lower-cased device identifier
/// and a fixed salt, made once, then stored and kept whatever the engine's identifier later is. Main thread only.
/// </summary>
public static class DeviceInfo
{
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";

    /// <summary>Preference key of the stored identifier.</summary>
    public const string DeviceIdKey = "deviceIdKey";

    // Fixed for every build of the product: it decides every new identifier. Never log it.
    internal const string DeviceIdHashSalt = "hwz1z0o1pohq3u3vscrpzjl73duk7684";

    private const string BuildVersionClassName = "android.os.Build$VERSION";
    private const string ReleaseField = "RELEASE";

    private static string deviceId = string.Empty;

    /// <summary>The engine's device unique identifier, unchanged.</summary>
    public static string UUID => SystemInfo.DeviceUniqueIdentifier;

    /// <summary>The Android version the user sees ("RELEASE" of the system's build version), read afresh each time on the calling thread, which must be attached to the Java VM.</summary>
    public static string OperationSystemVersion => new AndroidJavaClass(BuildVersionClassName).GetStatic<string>(ReleaseField);

    /// <summary>
    /// Hands the identifier to the callback before returning: the cached one, else the stored one, else a new one that
    /// is cached and stored (reaching the disk with the preference store's next flush).
    /// </summary>
    public static void RequestDeviceId(Action<string>? callback)
    {
        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = StorageUtility.Instance.Load(DeviceIdKey);
        }

        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = HashUtilities.Sha1Hash(UUID.ToLowerInvariant(), DeviceIdHashSalt);
            StorageUtility.Instance.Save(DeviceIdKey, deviceId);
        }

        callback?.Invoke(deviceId);
    }

    /// <summary>The identifier; when it is not known yet, asks for it and checks every <paramref name="delay"/> milliseconds until it came.</summary>
    public static async Task<string> RequestDeviceIdAsync(int delay)
    {
        if (!string.IsNullOrEmpty(deviceId))
        {
            return deviceId;
        }

        bool called = false;
        RequestDeviceId(id =>
        {
            if (!string.IsNullOrEmpty(id))
            {
                deviceId = id;
            }

            called = true;
        });

        while (!called)
        {
            await Task.Delay(Math.Max(1, delay));
        }

        return deviceId;
    }

    internal static void Reset() => deviceId = string.Empty;
}
