namespace Anvilory.Game.Contracts;

/// <summary>The engine's clock and time scale, read at the moment of each call; main thread.</summary>
public interface ITimeService
{
    /// <summary>1 is normal speed, 0 stops scaled time.</summary>
    float TimeScale { get; set; }

    /// <summary>The fixed physics step, seconds.</summary>
    float FixedDeltaTime();

    /// <summary>Scaled duration of the current frame, seconds.</summary>
    float DeltaTime();

    /// <summary>Scaled seconds since the game started.</summary>
    float GameTime();

    /// <summary>Current UTC time as whole Unix seconds.</summary>
    long Timestamp();
}
