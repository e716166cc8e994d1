namespace Anvilory.Game.Core.Cameras;

/// <summary>The camera's up axis and the UA tools' caption of each camera orientation.</summary>
public static class CameraOrientationExtension
{
    /// <summary>World up of a camera framing the blade upright (Vertical) or lying on its side (Horizontal).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The orientation is None or unknown.</exception>
    public static Vector3 GetCameraUpVector(this CameraOrientation orientation) => orientation switch
    {
        CameraOrientation.Vertical => Vector3.UnitY,
        CameraOrientation.Horizontal => Vector3.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(orientation)),
    };

    /// <exception cref="ArgumentOutOfRangeException">The orientation is not one of the table.</exception>
    public static string GetRussian(this CameraOrientation orientation) => orientation switch
    {
        CameraOrientation.None => "Нет",
        CameraOrientation.Vertical => "Вертикальная",
        CameraOrientation.Horizontal => "Горизонтальная",
        _ => throw new ArgumentOutOfRangeException(nameof(orientation)),
    };
}
