using Anvilory.Game.Core.Cameras;

namespace Anvilory.Game.Shell.Ua;

/// <summary>UA camera overrides: square view off, shake on, no depth offset, no orientation at start.</summary>
public sealed class CameraImpl : ICamera
{
    private readonly SliderTumblerCombo grinderOffset;
    private bool isSquareCamera;
    private bool isShakeEnabled = true;
    private CameraOrientation customCameraOrientation = CameraOrientation.None;

    public CameraImpl()
    {
        grinderOffset = new SliderTumblerCombo("Смещение глубины камеры при точении меча", -3f, 3f, Changed);
    }

    public event Action<ICamera>? OnUpdated;

    public SliderTumblerCombo GrinderOffset => grinderOffset;

    public bool IsSquare() => isSquareCamera;

    public bool IsShakeEnabled() => isShakeEnabled;

    public bool TryGetUaGrinderOffset(out float offset) => grinderOffset.TryGetUaValue(out offset);

    public bool TryGetUaOrientation(out CameraOrientation orientation)
    {
        orientation = customCameraOrientation;
        return orientation != CameraOrientation.None;
    }

    public void SetSquare(bool value)
    {
        isSquareCamera = value;
        Changed();
    }

    public void SetShakeEnabled(bool value)
    {
        isShakeEnabled = value;
        Changed();
    }

    public void SetOrientation(CameraOrientation orientation)
    {
        customCameraOrientation = orientation;
        Changed();
    }

    private void Changed() => OnUpdated?.Invoke(this);
}
