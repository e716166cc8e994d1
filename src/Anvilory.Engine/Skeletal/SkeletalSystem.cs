namespace Anvilory.Engine.Skeletal;

/// <summary>Advances every enabled skeleton component once per frame in the Animators phase. Main thread only.</summary>
internal static class SkeletalSystem
{
    private static readonly List<SkeletonComponent> components = new();

    // The update's snapshot (a tick may register or unregister), reused from frame to frame.
    private static readonly List<SkeletonComponent> pass = new();
    private static IDisposable? subscription;
    private static object? session;

    public static void Register(SkeletonComponent c)
    {
        EnsureSession();
        if (!components.Contains(c))
        {
            components.Add(c);
        }
    }

    public static void Unregister(SkeletonComponent c) => components.Remove(c);

    private static void EnsureSession()
    {
        object? current = MainThread.Context;
        if (ReferenceEquals(current, session) && subscription != null)
        {
            return;
        }

        components.Clear();
        session = current;
        subscription?.Dispose();
        subscription = EngineLoop.Subscribe(FramePhase.Animators, Update);
    }

    private static void Update()
    {
        pass.Clear();
        pass.AddRange(components);
        foreach (SkeletonComponent c in pass)
        {
            if (c.IsActiveAndEnabled)
            {
                c.FrameTick();
            }
        }

        pass.Clear();
    }
}
