namespace Anvilory.Desktop.Rendering;

/// <summary>Whether the window draws with 4x multisampling: chosen from the GL renderer, or forced.</summary>
internal enum MultisamplingMode
{
    /// <summary>On for a hardware renderer, off for a software rasteriser.</summary>
    Auto,
    On,
    Off,
}
