using Anvilory.Game.Contracts;
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Shell.Level;

/// <summary>The camera service over the UA camera group and the camera data asset.</summary>
public sealed class CameraServiceImpl(IUaService uaService) : ICameraService
{
    public CameraOrientation GetCameraOrientation() =>
        uaService.Camera.TryGetUaOrientation(out CameraOrientation orientation) ? orientation : DataHub.Instance.Camera.DefaultCameraOrientation;
}
