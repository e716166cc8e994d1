using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Android;

/// <summary>
/// Stand-in of the plug-in set's utilities class: the stores' advertising identifiers and the package's integer
/// meta-data entries, answered from values tests may set (start values at every reset). Any thread.
/// </summary>
public static class UtilitiesPlugin
{
    public const string ClassName = "com.qokit.Utilities.Utilities";

    /// <summary>Identifier the Google Play services would report for this device.</summary>
    public const string DeviceAdvertisingId = "6f1c9e52-3b7a-4d0e-9a41-2c5d8e7f0b13";

    private static readonly object gate = new();
    private static readonly Dictionary<string, int> metaData = new(StringComparer.Ordinal);
    private static string? googlePlayAdvertisingId;
    private static string? amazonAdvertisingId;

    public static string? GooglePlayAdvertisingId
    {
        get
        {
            lock (gate)
            {
                return googlePlayAdvertisingId;
            }
        }

        set
        {
            lock (gate)
            {
                googlePlayAdvertisingId = value;
            }
        }
    }

    public static string? AmazonAdvertisingId
    {
        get
        {
            lock (gate)
            {
                return amazonAdvertisingId;
            }
        }

        set
        {
            lock (gate)
            {
                amazonAdvertisingId = value;
            }
        }
    }

    /// <summary>Sets an integer meta-data entry of the package's manifest.</summary>
    public static void SetMetaDataInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (gate)
        {
            metaData[key] = value;
        }
    }

    internal static void Register()
    {
        lock (gate)
        {
            metaData.Clear();
            googlePlayAdvertisingId = DeviceAdvertisingId;
            amazonAdvertisingId = DeviceAdvertisingId;
        }

        JavaRuntime.RegisterClass(new JavaClassDefinition(ClassName)
            .Method("UtilitiesGetGooglePlayAdvertisingId", JavaType.String, [], _ => GooglePlayAdvertisingId)
            .Method("UtilitiesGetAmazonAdvertisingId", JavaType.String, [], _ => AmazonAdvertisingId)
            .Method("UtilitiesGetMetaDataInt", JavaType.Int, [JavaType.String], GetMetaDataInt));
    }

    // A missing entry reads as 0, as the Android bundle getter does.
    private static object? GetMetaDataInt(JavaCall call)
    {
        string key = call.GetString(0) ?? throw new JavaException("java.lang.NullPointerException", "meta-data key is null");
        lock (gate)
        {
            return metaData.TryGetValue(key, out int value) ? value : 0;
        }
    }
}
