/*
 * Exercises the simulated Java runtime through a probe class registered anew for each test:
 * matching calls to signatures, converting results, recording calls, attaching threads and
 * resetting. Calls go through AndroidJavaClass handles, and failures surface as JavaException,
 * whose JavaClass names the Java error. The registry and call record are static, so
 * PlatformTestHost resets them around each test.
 */
using Anvilory.Platform.Jni;

namespace Anvilory.Platform.Tests;

public sealed class JavaRuntimeTests : IDisposable
{
    private const string Probe = "com.example.Probe.Probe";

    private readonly PlatformTestHost test = new();

    public JavaRuntimeTests()
    {
        // Name and Flag both return null to show the difference by type: a String result may be
        // null, a Boolean one may not.
        JavaRuntime.RegisterClass(new JavaClassDefinition(Probe)
            .Method("Take", [JavaType.Int, JavaType.String, JavaType.StringArray], _ => { })
            .Method("Count", JavaType.Int, [], _ => 3)
            .Method("Name", JavaType.String, [], _ => null)
            .Method("Flag", JavaType.Boolean, [], _ => null));
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Take wants an int, a string and a string array. The rows give too few arguments, a string
    /// for the int, a decimal, which is refused as an argument before any matching, null for the
    /// int, and an unknown method name.
    /// </summary>
    public static TheoryData<string, object?[], string> BadCalls => new()
    {
        { "Take", [1, "a"], "java.lang.NoSuchMethodError" },
        { "Take", ["1", "a", null], "java.lang.NoSuchMethodError" },
        { "Take", [1, "a", 2.5m], "java.lang.IllegalArgumentException" },
        { "Take", [null, "a", null], "java.lang.NoSuchMethodError" },
        { "Missing", [], "java.lang.NoSuchMethodError" },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void CallsThatDoNotFitTheSignatureFail(string method, object?[] args, string javaClass)
    {
        var handle = new AndroidJavaClass(Probe);
        Assert.Equal(javaClass, Assert.Throws<JavaException>(() => handle.CallStatic(method, args)).JavaClass);
    }

    [Fact]
    public void ResultsConvertToTheAskedTypeOrFail()
    {
        var handle = new AndroidJavaClass(Probe);
        Assert.Equal(3, handle.CallStatic<int>("Count"));
        Assert.Null(handle.CallStatic<string?>("Name"));
        // The asked return type takes part in the lookup, so Count, declared as int, is not found
        // as a string.
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => handle.CallStatic<string>("Count")).JavaClass);
        Assert.Equal("java.lang.NullPointerException", Assert.Throws<JavaException>(() => handle.CallStatic<bool>("Flag")).JavaClass);
        Assert.Equal("java.lang.ClassNotFoundException", Assert.Throws<JavaException>(() => new AndroidJavaClass("com.example.None")).JavaClass);
    }

    [Fact]
    public void JavaGetsItsOwnCopyOfArraysAndEveryCallIsRecorded()
    {
        string[] labels = ["a", "b"];
        new AndroidJavaClass(Probe).CallStatic("Take", 5, "x", labels);
        // Changed after the call; the record must still show "a".
        labels[0] = "changed";

        JavaCall call = Assert.Single(JavaRuntime.CallsOf(Probe, "Take"));
        Assert.Equal(new string?[] { "a", "b" }, call.GetStringArray(2)!.AsEnumerable());
        Assert.True(call.IsMainThread);
        Assert.Equal("com.example.Probe.Probe.Take(5, \"x\", [\"a\", \"b\"])", call.ToString());
    }

    [Fact]
    public void UnattachedWorkerCannotCallButAnAttachedOneCan()
    {
        // Created on the main thread, so the worker's first failure comes from CallStatic and not
        // from the constructor.
        var handle = new AndroidJavaClass(Probe);
        Worker.Run(() =>
        {
            Assert.Equal("java.lang.IllegalStateException", Assert.Throws<JavaException>(() => handle.CallStatic<int>("Count")).JavaClass);
            JavaVm.AttachCurrentThread();
            Assert.Equal(3, handle.CallStatic<int>("Count"));
            JavaVm.DetachCurrentThread();
            // The thread is already detached, so a second detach throws.
            Assert.Throws<JavaException>(JavaVm.DetachCurrentThread);
        });
    }

    [Fact]
    public void ResetBringsBackTheBuiltInClassesAndForgetsScripts()
    {
        // A scripted result takes precedence over the registered body, which returns 3.
        JavaRuntime.Script(Probe, "Count", 9);
        Assert.Equal(9, new AndroidJavaClass(Probe).CallStatic<int>("Count"));

        JavaRuntime.Reset();

        // The probe was registered by the test's constructor and not built in, so the reset
        // removes it.
        Assert.False(JavaRuntime.HasClass(Probe));
        Assert.True(JavaRuntime.HasClass(Anvilory.Platform.Android.QoActivityPlugin.ClassName));
        Assert.Empty(JavaRuntime.Calls);
    }
}
