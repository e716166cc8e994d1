using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Contracts;

/// <summary>How the game camera frames the level while grinding; main thread.</summary>
public interface ICameraService
{
    /// <summary>The UA override when set, else the camera data's default.</summary>
    CameraOrientation GetCameraOrientation();
}
