using Anvilory.Framework.DevTools.Cameras;

namespace Anvilory.Framework.DevTools.DevMenu.Cameras;

/// <summary>A stored camera placement: world position, world Euler angles in degrees, projection and size.</summary>
public sealed class CameraPreset
{
    public Vector3 position;

    public Vector3 rotation;

    public bool isOrthographic;

    /// <summary>The orthographic size when orthographic, else the vertical field of view in degrees.</summary>
    public float cameraSize;

    public string alias = string.Empty;

    internal static CameraPreset From(CameraPresetValues values) => new()
    {
        position = values.Position,
        rotation = values.Rotation,
        isOrthographic = values.IsOrthographic,
        cameraSize = values.CameraSize,
        alias = values.Alias,
    };

    internal CameraPresetValues ToValues() => new(position, rotation, isOrthographic, cameraSize, alias);
}
