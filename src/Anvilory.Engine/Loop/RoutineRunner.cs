namespace Anvilory.Engine.Loop;

/// <summary>Steps every running routine once per frame, after Update (and the end-of-frame waiters after rendering).</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> running = new();

    public static int Count => running.Count;

    public static void Register(Routine routine) => running.Add(routine);

    public static void Tick(bool endOfFrame)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            running[i].Tick(endOfFrame);
        }

        running.RemoveAll(static r => r.IsFinished);
    }

    public static void Reset() => running.Clear();
}
