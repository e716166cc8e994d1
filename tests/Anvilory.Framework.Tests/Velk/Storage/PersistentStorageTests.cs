/*
 * Checks that PersistentStorage keeps its values across restarts, apart from PlayerPrefs, and that
 * it can be called from a worker thread. A restart is imitated by ending one headless host,
 * resetting the Java runtime and starting another host on the same data folder. The second test
 * inspects the thread attach counts, the log and the recorded Java calls.
 */
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Framework.Tests.Foundation.Native;
using Anvilory.Framework.Velk.Storage;
using Anvilory.Platform.Android;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Velk.Storage;

public sealed class PersistentStorageTests
{
    [Fact]
    public void ValuesOutliveARestartAndStayApartFromTheEngineStore()
    {
        string folder = Path.Combine(Path.GetTempPath(), "anvilory-persistent-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (HeadlessHost.Start(new HeadlessOptions { DataFolder = folder }))
            {
                JavaRuntime.Reset();
                Assert.Equal(string.Empty, PersistentStorage.Get("kc_uid"));
                Assert.True(PersistentStorage.Set("kc_uid", "uid-1"));
                Assert.True(PersistentStorage.Set("kc_install_date", "2026-12-26"));
                Assert.False(PlayerPrefs.HasKey("kc_uid"));
            }

            // Resets the runtime between the two hosts, so that the shared data folder is what
            // carries the values over.
            JavaRuntime.Reset();
            using (HeadlessHost.Start(new HeadlessOptions { DataFolder = folder }))
            {
                Assert.Equal("uid-1", PersistentStorage.Get("kc_uid"));
                Assert.True(PersistentStorage.Remove("kc_uid"));
                Assert.Equal(string.Empty, PersistentStorage.Get("kc_uid"));
                // Reads the preferences file by its name: the removal reached it and left the
                // other key in place.
                Assert.Equal(
                    new Dictionary<string, string> { ["kc_install_date"] = "2026-12-26" },
                    AndroidSharedPreferences.Read(PersistentStorage.SharedPreferencesFileName));
            }
        }
        finally
        {
            JavaRuntime.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void CallsFromAWorkerAreAttachedAndLoggedInDebugBuilds()
    {
        using var bridge = new BridgeTestHost();
        ThreadDispatcher.Initialize();
        bool result = false;
        BridgeTestHost.OnWorker(() => result = PersistentStorage.Set("kc_uid", "worker"));

        Assert.True(result);
        // Equal counts alone would also hold at zero and zero, so the next line requires at least
        // one attach.
        Assert.Equal(JavaVm.AttachCount, JavaVm.DetachCount);
        Assert.True(JavaVm.AttachCount > 0);
        Assert.Equal("worker", PersistentStorage.Get("kc_uid"));
        Assert.Contains("Persistent Storage: Set with result True for key kc_uid and value worker", bridge.Log.Messages(LogLevel.Info));
        Assert.Contains("Persistent Storage: Get worker for key kc_uid", bridge.Log.Messages(LogLevel.Info));
        // One fetch belongs to Set and one to Get, so the preferences object is not kept between
        // calls.
        Assert.Equal(
            [("getSharedPreferences", "persistent_storage"), ("getSharedPreferences", "persistent_storage")],
            JavaRuntime.Calls.Where(c => c.MethodName == "getSharedPreferences").Select(c => (c.MethodName, c.GetString(0))));
    }
}
