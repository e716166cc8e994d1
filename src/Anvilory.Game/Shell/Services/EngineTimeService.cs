using Anvilory.Game.Contracts;
using Anvilory.Game.Shell.Helpers;

namespace Anvilory.Game.Shell.Services;

/// <summary>The time service over the engine's <see cref="Time"/>; no state of its own.</summary>
public sealed class EngineTimeService : ITimeService
{
    public float TimeScale
    {
        get => Time.TimeScale;
        set => Time.TimeScale = value;
    }

    public float FixedDeltaTime() => Time.FixedDeltaTime;

    public float DeltaTime() => Time.DeltaTime;

    public float GameTime() => Time.ScaledTime;

    public long Timestamp() => EngineClock.Current.GetUtcNow().UtcDateTime.ToUnixTimestamp();
}
