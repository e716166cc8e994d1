using Anvilory.Game.Core.State;


namespace Anvilory.Game.Shell.Analytics;

/// <summary>
/// What the analytics watcher takes from the game core: the notice raised before each state change (the state being
/// left, then the new state) and the stars of the running level. The game core raises and sets them; main thread.
/// </summary>
public static class AnalyticsGameStateSource
{
    private static readonly Func<int> noStars = () => 0;

    public static event Action<GameStateType, GameStateType>? StateWillChange;

    /// <summary>Stars of the running level; 0 until the game core provides them.</summary>
    public static Func<int> LevelStars { get; set; } = noStars;

    public static void RaiseStateWillChange(GameStateType leaving, GameStateType newState) => StateWillChange?.Invoke(leaving, newState);

    internal static void Register() => EngineRuntime.Resetting += Reset;

    private static void Reset()
    {
        StateWillChange = null;
        LevelStars = noStars;
    }
}
