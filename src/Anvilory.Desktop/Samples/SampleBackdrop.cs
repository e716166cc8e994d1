namespace Anvilory.Desktop.Samples;

/// <summary>A vertical two-colour gradient behind a camera, recorded the way a game background component does it.</summary>
internal static class SampleBackdrop
{
    /// <summary>A new main camera at the origin with the gradient behind it.</summary>
    public static Camera CreateCamera(Color top, Color bottom)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        Attach(camera, top, bottom);
        return camera;
    }

    public static void Attach(Camera camera, Color top, Color bottom)
    {
        var quad = new Mesh { Name = "Backdrop quad" };
        quad.Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)];
        quad.Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        quad.Triangles = [0, 1, 2, 2, 3, 0];

        var material = new Material(Shader.Find(Shader.GradientBackgroundName)!) { Name = "Backdrop" };
        material.SetColorArray("_GradientColors", [top, bottom]);
        material.SetFloatArray("_GradientTimes", [0f, 1f]);
        material.SetFloat("_GradientColorsSize", 2f);
        material.EnableKeyword("VERTICAL_GRADIENT");

        var buffer = new CommandBuffer { Name = "Backdrop" };
        buffer.DrawMesh(quad, Matrix4x4.Identity, material, 0, 0);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = bottom;
        camera.AddCommandBuffer(CameraEvent.AfterImageEffectsOpaque, buffer);
    }
}
