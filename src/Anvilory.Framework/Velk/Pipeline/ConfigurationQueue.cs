namespace Anvilory.Framework.Velk.Pipeline;

/// <summary>Configuration steps awaited first in, first out against one configuration object; steps are consumed as they run.</summary>
public class ConfigurationQueue<T>
{
    private readonly Queue<Func<T, Task>> queue = new();

    public int Count => queue.Count;

    public void Add(Func<T, Task> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        queue.Enqueue(step);
    }

    /// <summary>A step that calls the action and completes at once.</summary>
    public void Add(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(config =>
        {
            action(config);
            return Task.CompletedTask;
        });
    }

    /// <summary>Awaits each step in turn; a failing step ends the processing with its failure and leaves the later steps queued.</summary>
    public async Task Process(T config)
    {
        while (queue.Count > 0)
        {
            Func<T, Task> step = queue.Dequeue();
            await step(config);
        }
    }
}
