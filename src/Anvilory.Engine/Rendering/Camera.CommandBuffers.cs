namespace Anvilory.Engine.Rendering;

public sealed partial class Camera
{
    [NonSerialized]
    private readonly List<(CameraEvent Event, CommandBuffer Buffer)> commandBuffers = [];

    /// <summary>Attached buffers in the order they were added.</summary>
    public IReadOnlyList<(CameraEvent Event, CommandBuffer Buffer)> CommandBuffers => commandBuffers;

    public int CommandBufferCount => commandBuffers.Count;

    /// <summary>Runs the buffer at that point of every frame this camera draws, until removed.</summary>
    public void AddCommandBuffer(CameraEvent evt, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        commandBuffers.Add((evt, buffer));
    }

    public void RemoveCommandBuffer(CameraEvent evt, CommandBuffer buffer) =>
        commandBuffers.RemoveAll(e => e.Event == evt && ReferenceEquals(e.Buffer, buffer));

    public void RemoveCommandBuffers(CameraEvent evt) => commandBuffers.RemoveAll(e => e.Event == evt);

    public void RemoveAllCommandBuffers() => commandBuffers.Clear();

    public CommandBuffer[] GetCommandBuffers(CameraEvent evt) =>
        commandBuffers.Where(e => e.Event == evt).Select(e => e.Buffer).ToArray();
}
