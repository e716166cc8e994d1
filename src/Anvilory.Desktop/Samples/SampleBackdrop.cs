using Anvilory.Game.Core.Cameras;

namespace Anvilory.Desktop.Samples;

/// <summary>A vertical two-colour gradient behind a camera, painted by the game's background component.</summary>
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
        camera.BackgroundColor = bottom;
        GradientBackground background = camera.GameObject.AddComponent<GradientBackground>();
        background.CreateMaterials("Backdrop");
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(top, 0f), new GradientColorKey(bottom, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        background.Gradient = gradient;
        background.GradientType = GradientType.Vertical;
    }
}
