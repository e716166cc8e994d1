namespace Anvilory.Engine.Rendering;

/// <summary>
/// Everything one camera draws in a frame, in pass order: clear, command buffers by event, opaque items (front to back),
/// transparent items (back to front), particles, lines and trails, world text. Filled by <see cref="RenderScene"/>; lists
/// are reused from frame to frame.
/// </summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    /// <summary>Pixels of the target (screen or texture) from the bottom-left.</summary>
    public Rect PixelRect { get; internal set; }

    public RenderTexture? Target { get; internal set; }

    public CameraClearFlags ClearFlags { get; internal set; }

    public Color BackgroundColor { get; internal set; }

    public List<(CameraEvent Event, CommandBuffer Buffer)> CommandBuffers { get; } = [];

    public List<DrawItem> Opaque { get; } = [];

    public List<DrawItem> Transparent { get; } = [];

    public List<ParticleSystemRenderer> Particles { get; } = [];

    /// <summary>Line and trail renderers.</summary>
    public List<Renderer> Lines { get; } = [];

    public List<TextMesh> Texts { get; } = [];

    internal void Reset()
    {
        CommandBuffers.Clear();
        Opaque.Clear();
        Transparent.Clear();
        Particles.Clear();
        Lines.Clear();
        Texts.Clear();
    }
}
