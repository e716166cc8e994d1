/*
 * Covers QoAndroidJavaSingletone, which makes static Java calls for a C# type given as its type
 * argument. The tests follow a call from choosing the Java class name, through keeping the
 * resolved handle, to attaching a worker thread for the length of the call. They also check that
 * Java errors surface as JavaException. JavaRuntime records the calls and JavaVm counts the
 * attachments.
 */
using Anvilory.Framework.Foundation.Native;
using Anvilory.Framework.Foundation.Scheduling;
using Anvilory.Platform.Jni;

namespace Anvilory.Framework.Tests.Foundation.Native;

public sealed class QoAndroidJavaSingletoneTests : IDisposable
{
    private readonly BridgeTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void JavaClassNameComesFromTheTypeOrTheRegistration()
    {
        // With no package given, the class name serves as the package too. ("A", "B") gives
        // com.qokit.B.A, and an empty class name makes the registration count for nothing, so the
        // type's own name is used as for the unregistered QoActivity.
        QoAndroidJavaSingletone<Reachability>.RegisterClassName("QoNetworkReachability", null);
        QoAndroidJavaSingletone<Registered>.RegisterClassName("A", "B");
        QoAndroidJavaSingletone<PackageOnly>.RegisterClassName(string.Empty, "B");

        Assert.Equal("com.qokit.QoActivity.QoActivity", QoAndroidJavaSingletone<QoActivity>.JavaClassName);
        Assert.Equal("com.qokit.QoNetworkReachability.QoNetworkReachability", QoAndroidJavaSingletone<Reachability>.JavaClassName);
        Assert.Equal("com.qokit.B.A", QoAndroidJavaSingletone<Registered>.JavaClassName);
        Assert.Equal("com.qokit.PackageOnly.PackageOnly", QoAndroidJavaSingletone<PackageOnly>.JavaClassName);
    }

    [Fact]
    public void RegistrationAfterTheFirstCallKeepsTheHandle()
    {
        RegisterProbe("com.qokit.Late.Late");
        RegisterProbe("com.qokit.Other.Other");

        // The first call fixes the Java class. The name registered after it comes too late, so
        // both pings land on Late and none on Other, though Other exists on the Java side.
        QoAndroidJavaSingletone<Late>.CallStatic("Ping");
        QoAndroidJavaSingletone<Late>.RegisterClassName("Other", null);
        QoAndroidJavaSingletone<Late>.CallStatic("Ping");

        Assert.Equal(2, JavaRuntime.CallsOf("com.qokit.Late.Late", "Ping").Count);
        Assert.Empty(JavaRuntime.CallsOf("com.qokit.Other.Other", "Ping"));
    }

    [Fact]
    public void WorkerCallIsAttachedForItsDurationAndMainThreadCallIsNot()
    {
        ThreadDispatcher.Initialize();
        JavaRuntime.Script(QoActivityPluginName, QoActivity.METHOD_IS_NEED_TO_UPDATE, true);

        Assert.True(QoActivity.IsNeedUpdate);
        Assert.Equal((0, 0), (JavaVm.AttachCount, JavaVm.DetachCount));

        int worker = 0;
        // attachedAfter starts as true, so the check below fails unless the worker really ran and
        // found itself detached.
        bool result = false, attachedAfter = true;
        BridgeTestHost.OnWorker(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            result = QoActivity.IsNeedUpdate;
            attachedAfter = JavaVm.IsCurrentThreadAttached;
        });

        Assert.True(result);
        Assert.False(attachedAfter);
        // Index 0 is the earlier call from the main thread, so the worker's call is at index 1.
        JavaCall workerCall = JavaRuntime.CallsOf(QoActivityPluginName, QoActivity.METHOD_IS_NEED_TO_UPDATE)[1];
        Assert.Equal(worker, workerCall.ThreadId);
        Assert.True(workerCall.WasAttached);
        Assert.Equal([worker], JavaVm.AttachedThreadIds);
        // One attach and one detach in total, and both come from the worker.
        Assert.Equal((1, 1), (JavaVm.AttachCount, JavaVm.DetachCount));
    }

    [Fact]
    public void JavaErrorsReachTheCaller()
    {
        ThreadDispatcher.Initialize();
        // No Java class is registered for Missing, so the lookup fails before any method is
        // searched. The next line has a known class but an unknown method.
        Assert.Equal("java.lang.ClassNotFoundException", Assert.Throws<JavaException>(() => QoAndroidJavaSingletone<Missing>.CallStatic("Anything")).JavaClass);
        Assert.Equal("java.lang.NoSuchMethodError", Assert.Throws<JavaException>(() => QoAndroidJavaSingletone<QoActivity>.CallStatic("NoSuchMethod")).JavaClass);

        // A .NET exception thrown by the scripted method also reaches the caller as a
        // JavaException, with the original text kept in its message.
        JavaRuntime.Script(QoActivityPluginName, QoActivity.METHOD_SHOW_TOAST, _ => throw new InvalidOperationException("toast failed"));
        JavaException error = Assert.Throws<JavaException>(() => QoActivity.ShowToast("hi"));
        Assert.Contains("toast failed", error.Message, StringComparison.Ordinal);
    }

    private const string QoActivityPluginName = Anvilory.Platform.Android.QoActivityPlugin.ClassName;

    /// <summary>
    /// Registers a Java class whose Ping takes no arguments and does nothing, so that calls can be
    /// counted by class name.
    /// </summary>
    private static void RegisterProbe(string name) =>
        JavaRuntime.RegisterClass(new JavaClassDefinition(name).Method("Ping", [], _ => { }));

    /// <summary>
    /// Static state of a generic class exists once per type argument. Separate marker types
    /// therefore keep a name registered for one case from affecting another.
    /// </summary>
    private sealed class Reachability;

    private sealed class Registered;

    private sealed class PackageOnly;

    private sealed class Late;

    private sealed class Missing;
}
