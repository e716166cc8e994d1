using System.Reflection;
using Anvilory.Framework.Foundation.Scheduling;

namespace Anvilory.Framework.Foundation.Native;

/// <summary>The delegate behind a callback proxy and its delay in seconds (negative: run at once on the calling thread).</summary>
public sealed class QoAndroidCallback
{
    private Delegate? proxyCallback;
    private float time;

    public Delegate? ProxyCallback => proxyCallback;

    public float Time => time;

    public void Setup(Delegate? callback, float delay)
    {
        proxyCallback = callback;
        time = delay;
    }

    /// <summary>Runs the delegate with the boxed arguments, at once or through the scheduler on the main thread.</summary>
    public void DynamicInvoke(object?[] args)
    {
        Delegate? callback = proxyCallback;
        if (callback == null)
        {
            return;
        }

        // Written so that NaN also runs at once.
        if (!(time >= 0f))
        {
            Invoke(callback, args);
            return;
        }

        Scheduler.Instance.CallMethodWithDelay(QoAndroidJavaCallback.JavaCallbackProxy.SchedulerTarget, () => Invoke(callback, args), time, true);
    }

    private static void Invoke(Delegate callback, object?[] args)
    {
        try
        {
            callback.DynamicInvoke(args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
