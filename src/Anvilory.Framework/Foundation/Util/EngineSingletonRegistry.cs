namespace Anvilory.Framework.Foundation.Util;

/// <summary>Resets the singleton state of every component type, so a restarted engine (a test host) starts from Empty.</summary>
internal static class EngineSingletonRegistry
{
    private static readonly List<Action> resets = [];

    public static void Track(Action reset)
    {
        lock (resets)
        {
            resets.Add(reset);
        }
    }

    /// <summary>For tests only: the closed state is otherwise final for the process.</summary>
    public static void ResetAll()
    {
        lock (resets)
        {
            foreach (Action reset in resets)
            {
                reset();
            }
        }
    }
}
