/*
 * Holds listeners that take one value and invokes a snapshot of them in registration order, so
 * changes made mid-run apply from the next Invoke.
 */
namespace Anvilory.Engine.UI.Events;

/// <summary>A <see cref="UiEvent"/> with one argument.</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        // Duplicates are kept, so this drops just the newest one; an absent listener gives -1.
        int i = listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
        }
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (Action<T> a in listeners.ToArray())
        {
            // Caught per listener, so one failure does not stop the rest.
            try
            {
                a(value);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
