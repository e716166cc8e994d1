namespace Anvilory.Framework.Velk.Native.Handles;

/// <summary>
/// A managed callback that native code holds as a handle value. The value indexes a table of live wrappers and is never
/// reused, so a released value can never reach another wrapper. Any thread.
/// </summary>
public abstract class CallbackWrapper : IDisposable
{
    private static readonly Dictionary<long, CallbackWrapper> handles = [];
    private static long lastHandle;

    private long handle;

    protected CallbackWrapper(CallbackWrapperOptions options)
    {
        Options = options;
    }

    public CallbackWrapperOptions Options { get; }

    public bool IsTransient => Options.HasFlag(CallbackWrapperOptions.Transient);

    /// <summary>True while native code can reach the wrapper through its value.</summary>
    public bool IsHandleHeld
    {
        get
        {
            lock (handles)
            {
                return handle != 0;
            }
        }
    }

    /// <summary>
    /// The wrapper behind a handle value as T. Zero, a released value or an object that is not a T gives null; a
    /// transient wrapper, or one that is not a T, is released by this lookup.
    /// </summary>
    public static T? FromIntPtr<T>(IntPtr pointer)
        where T : class
    {
        long value = pointer.ToInt64();
        if (value == 0)
        {
            return null;
        }

        lock (handles)
        {
            if (!handles.TryGetValue(value, out CallbackWrapper? wrapper))
            {
                return null;
            }

            T? typed = wrapper as T;
            if (wrapper.IsTransient || typed == null)
            {
                handles.Remove(value);
                wrapper.handle = 0;
            }

            return typed;
        }
    }

    /// <summary>The handle value, made on the first call; the same value until it is released.</summary>
    public IntPtr ToIntPtr()
    {
        lock (handles)
        {
            if (handle == 0)
            {
                handle = ++lastHandle;
                handles.Add(handle, this);
            }

            return new IntPtr(handle);
        }
    }

    /// <summary>Releases the handle if it is still held.</summary>
    public void Dispose()
    {
        lock (handles)
        {
            if (handle != 0)
            {
                handles.Remove(handle);
                handle = 0;
            }
        }

        GC.SuppressFinalize(this);
    }
}
