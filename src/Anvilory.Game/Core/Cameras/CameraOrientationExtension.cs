namespace Anvilory.Game.Core.Cameras;

/// <summary>Captions of the camera orientations in the UA tools.</summary>
public static class CameraOrientationExtension
{
    /// <exception cref="ArgumentOutOfRangeException">The orientation is not one of the table.</exception>
    public static string GetRussian(this CameraOrientation orientation) => orientation switch
    {
        CameraOrientation.None => "Нет",
        CameraOrientation.Vertical => "Вертикальная",
        CameraOrientation.Horizontal => "Горизонтальная",
        _ => throw new ArgumentOutOfRangeException(nameof(orientation)),
    };
}
