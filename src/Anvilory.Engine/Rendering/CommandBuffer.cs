namespace Anvilory.Engine.Rendering;

/// <summary>
/// A recorded list of drawing steps: attached to a camera at a <see cref="CameraEvent"/> it runs every frame that camera
/// draws; passed to <see cref="Graphics.ExecuteCommandBuffer"/> it runs once. Main thread only.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<RenderCommand> commands = [];

    public string Name { get; set; } = "Unnamed command buffer";

    /// <summary>Grows whenever the list changes.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<RenderCommand> Commands => commands;

    public void Clear()
    {
        if (commands.Count > 0)
        {
            commands.Clear();
            Version++;
        }
    }

    public void SetRenderTarget(RenderTexture? target) => Add(new RenderCommand(RenderCommandKind.SetRenderTarget, Target: target));

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor) =>
        Add(new RenderCommand(RenderCommandKind.ClearRenderTarget, ClearDepth: clearDepth, ClearColour: clearColor, ClearColor: backgroundColor));

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int subMeshIndex = 0, int shaderPass = -1)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        Add(new RenderCommand(RenderCommandKind.DrawMesh, Mesh: mesh, Material: material, Matrix: matrix, SubMesh: subMeshIndex, Pass: shaderPass));
    }

    public void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1) =>
        Add(new RenderCommand(RenderCommandKind.Blit, Target: destination, Source: source, Material: material, Pass: pass));

    private void Add(RenderCommand command)
    {
        commands.Add(command);
        Version++;
    }
}
