namespace Anvilory.Engine.Rendering;

/// <summary>
/// Immediate drawing requests (blits, one-shot command buffers), queued for the backend, which takes them in the render
/// phase of the same frame. Headless nothing takes them: a frame's requests are dropped when the next frame queues
/// one. Main thread only.
/// </summary>
public static class Graphics
{
    private static readonly List<RenderCommand> pending = [];
    private static int pendingFrame = -1;

    /// <summary>Requests in the order they were made.</summary>
    public static IReadOnlyList<RenderCommand> Pending => pending;

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> (null: the screen) through a material pass (-1: all passes).</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        Queue(new RenderCommand(RenderCommandKind.Blit, Target: destination, Source: source, Material: material, Pass: pass));
        destination?.MarkDrawn();
    }

    /// <summary>Queues a snapshot of the buffer's commands; later changes to the buffer do not reach this run.</summary>
    public static void ExecuteCommandBuffer(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        foreach (RenderCommand command in buffer.Commands)
        {
            Queue(command);
            if (command.Kind != RenderCommandKind.ClearRenderTarget)
            {
                command.Target?.MarkDrawn();
            }
        }
    }

    /// <summary>Hands the queued requests to the backend and empties the queue.</summary>
    public static void TakePending(List<RenderCommand> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(pending);
        pending.Clear();
    }

    private static void Queue(RenderCommand command)
    {
        int frame = Time.FrameCount;
        if (frame != pendingFrame)
        {
            pending.Clear();
            pendingFrame = frame;
        }

        pending.Add(command);
    }
}
