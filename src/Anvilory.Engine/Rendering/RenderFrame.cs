namespace Anvilory.Engine.Rendering;

/// <summary>What the backend draws in one frame: cameras in depth order and the enabled lights. Reused between frames.</summary>
public sealed class RenderFrame
{
    private readonly List<CameraView> pool = [];

    /// <summary>Cameras in increasing depth (ties keep the order they were enabled in).</summary>
    public List<CameraView> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    internal CameraView Next()
    {
        if (pool.Count <= Cameras.Count)
        {
            pool.Add(new CameraView());
        }

        CameraView view = pool[Cameras.Count];
        view.Reset();
        Cameras.Add(view);
        return view;
    }
}
