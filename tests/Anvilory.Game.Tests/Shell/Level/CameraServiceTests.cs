/*
 * Checks that the camera service takes its orientation from the camera data until the UA service's
 * camera holds an override. The override is set after the service was built, so the service must
 * look it up at each call.
 */
using Anvilory.Game.Core.Cameras;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Currency;
using Anvilory.Game.Shell.Level;
using Anvilory.Game.Shell.Services;
using Anvilory.Game.Shell.Storage;
using Anvilory.Game.Shell.Ua;

namespace Anvilory.Game.Tests.Shell.Level;

public sealed class CameraServiceTests
{
    [Fact]
    public void TheCameraOrientationOverrideWinsOverTheData()
    {
        using var host = HeadlessHost.Start();
        var ua = new UaServiceImpl(new EngineTimeService(), new CurrencyServiceImpl(new CustomPlayerPrefsService()));
        var service = new CameraServiceImpl(ua);

        Assert.Equal(DataHub.Instance.Camera.DefaultCameraOrientation, service.GetCameraOrientation());
        // Picks the orientation that differs from the default, so that the last assertion cannot
        // pass on the data's value.
        CameraOrientation other = DataHub.Instance.Camera.DefaultCameraOrientation == CameraOrientation.Vertical
            ? CameraOrientation.Horizontal
            : CameraOrientation.Vertical;
        ((CameraImpl)ua.Camera).SetOrientation(other);
        Assert.Equal(other, service.GetCameraOrientation());
    }
}
