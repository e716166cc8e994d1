using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Shell.Ua;

/// <summary>Camera overrides: square view, shake switch, depth offset while grinding, orientation.</summary>
public interface ICamera : IUpdatable<ICamera>
{
    bool IsSquare();

    /// <summary>True unless the UA tools switched camera shakes off.</summary>
    bool IsShakeEnabled();

    bool TryGetUaGrinderOffset(out float offset);

    bool TryGetUaOrientation(out CameraOrientation orientation);
}
