/*
 * Exposes grinder values that the UA tools can override; each getter's result tells whether its
 * override is on.
 */
namespace Anvilory.Game.Shell.Ua;

/// <summary>Grinder overrides.</summary>
public interface IGrinder : IUpdatable<IGrinder>
{
    bool TryGetUaGrinderScale(out float scale);

    bool TryGetUaMaxYSpeedUntilBorderPush(out float ySpeed);

    /// <summary>Seconds.</summary>
    bool TryGetUaGrinderRotationSmoothTime(out float smoothTime);
}
