/*
 * Exercises the device identifier, the reported system version and the key-value storage against a
 * real headless host whose data lives in a temporary folder. The folder belongs to one test
 * instance, and Restart opens a second host on it, so what was saved to disk carries over between
 * starts. Request turns the callback form into a plain return value for the identifier tests.
 */
using Anvilory.Framework.Online.Utils;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Online.Utils;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "anvilory-device-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;

    public DeviceInfoTests()
    {
        host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
    }

    public void Dispose()
    {
        // The host goes first, because it works in the folder that the next line deletes.
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static string Request()
    {
        // The callback has to run before RequestDeviceId returns; a later answer would leave this
        // null and fail the check.
        string? received = null;
        DeviceInfo.RequestDeviceId(id => received = id);
        Assert.NotNull(received);
        return received;
    }

    private void Restart()
    {
        host.Dispose();
        host = HeadlessHost.Start(new HeadlessOptions { DataFolder = folder });
    }

    [Fact]
    public void OperationSystemVersionIsTheReleaseTheJavaSideReportsAtEachRead()
    {
        JavaRuntime.Reset();
        try
        {
            Assert.Equal(AndroidBuildVersion.DefaultRelease, DeviceInfo.OperationSystemVersion);
            // Changing the release between two reads shows that the property asks the Java side
            // again and keeps no copy.
            AndroidBuildVersion.Release = "15";
            Assert.Equal("15", DeviceInfo.OperationSystemVersion);
        }
        finally
        {
            JavaRuntime.Reset();
        }
    }

    [Fact]
    public void FirstStartStoresTheSaltedDigestAndLaterStartsKeepIt()
    {
        string expected = HashUtilities.Sha1Hash(SystemInfo.DeviceUniqueIdentifier.ToLowerInvariant(), DeviceInfo.DeviceIdHashSalt);

        string first = Request();

        Assert.Equal(expected, first);
        Assert.Matches("^[0-9a-f]{40}$", first);
        Assert.Equal(first, PlayerPrefs.GetString(DeviceInfo.DeviceIdKey));
        // The request writes the new identifier but leaves the flush to the caller, hence the
        // explicit Save before the restart.
        Assert.True(PlayerPrefs.HasUnsavedChanges);

        PlayerPrefs.Save();
        // The engine's own identifier changes; the stored one is still used.
        File.Delete(Path.Combine(folder, SystemInfo.DeviceIdFileName));
        Restart();

        // The digest made from the new engine identifier differs, so the match below can only come
        // from the stored value.
        Assert.NotEqual(expected, HashUtilities.Sha1Hash(SystemInfo.DeviceUniqueIdentifier.ToLowerInvariant(), DeviceInfo.DeviceIdHashSalt));
        Assert.Equal(first, Request());
    }

    [Fact]
    public void StoredIdentifierIsReturnedAsStoredAndCachedAfterwards()
    {
        PlayerPrefs.SetString(DeviceInfo.DeviceIdKey, "made-by-an-older-build");

        Assert.Equal("made-by-an-older-build", Request());

        // With the key gone, the second answer comes from memory, and asking again does not write
        // the key back.
        PlayerPrefs.DeleteKey(DeviceInfo.DeviceIdKey);
        Assert.Equal("made-by-an-older-build", Request());
        Assert.False(PlayerPrefs.HasKey(DeviceInfo.DeviceIdKey));
    }

    [Fact]
    public async Task AsyncRequestCompletesWithoutWaiting()
    {
        Task<string> task = DeviceInfo.RequestDeviceIdAsync(1000);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(Request(), await task);
    }

    [Fact]
    public void StorageSaveWaitsForAFlushAndRemoveFlushesAtOnce()
    {
        StorageUtility.Instance.Save("k", "v");
        Assert.Equal("v", StorageUtility.Instance.Load("k"));
        Assert.True(PlayerPrefs.HasUnsavedChanges);
        PlayerPrefs.Save();

        StorageUtility.Instance.Remove("k");

        // A removal that was still pending would leave this flag set.
        Assert.False(PlayerPrefs.HasUnsavedChanges);
        Assert.Equal(string.Empty, StorageUtility.Instance.Load("k"));
    }
}
