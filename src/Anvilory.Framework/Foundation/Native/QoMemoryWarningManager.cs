namespace Anvilory.Framework.Foundation.Native;

/// <summary>Memory warnings of the device; nothing raises them on Android, so the event never fires there.</summary>
public static class QoMemoryWarningManager
{
    private static bool isInitialized;

    public delegate void QoMemoryManagerDelegate();

    public static event Action? OnMemoryWarning;

    public static bool IsInitialized => isInitialized;

    public static void Initialize() => isInitialized = true;

    public static void RegisterMemoryWarning(Action callback)
    {
        isInitialized = true;
        OnMemoryWarning += callback;
    }

    public static void UnregisterMemoryWarning(Action callback)
    {
        isInitialized = true;
        OnMemoryWarning -= callback;
    }

    /// <summary>The native side's report of low memory.</summary>
    public static void MemoryWarningCallback() => OnMemoryWarning?.Invoke();

    /// <summary>Forgets the handlers and the initialization; the engine reset calls it.</summary>
    internal static void Reset()
    {
        OnMemoryWarning = null;
        isInitialized = false;
    }
}
