namespace Anvilory.Framework.DevTools.Cameras;

/// <summary>
/// A stored camera placement: world position, world Euler angles (degrees), projection, its size (the orthographic size
/// when orthographic, else the vertical field of view in degrees) and an alias that may be empty.
/// </summary>
public readonly record struct CameraPresetValues(Vector3 Position, Vector3 Rotation, bool IsOrthographic, float CameraSize, string Alias);
