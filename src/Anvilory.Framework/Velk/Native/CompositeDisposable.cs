using System.Collections;

namespace Anvilory.Framework.Velk.Native;

/// <summary>Disposables released together, in insertion order, by one <see cref="Dispose"/>; every other use after that fails. One thread.</summary>
public sealed class CompositeDisposable : ICollection<IDisposable>, IDisposable
{
    private readonly List<IDisposable> disposables;
    private bool isDisposed;

    public CompositeDisposable()
    {
        disposables = [];
    }

    public CompositeDisposable(int capacity)
    {
        disposables = new List<IDisposable>(capacity);
    }

    /// <summary>Null items are skipped.</summary>
    public CompositeDisposable(IEnumerable<IDisposable?> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        disposables = [.. items.OfType<IDisposable>()];
    }

    public int Count => Live().Count;

    public bool IsReadOnly
    {
        get
        {
            Live();
            return false;
        }
    }

    /// <summary>Ignores null; the same object added twice is disposed twice.</summary>
    public void Add(IDisposable item)
    {
        List<IDisposable> live = Live();
        if (item != null)
        {
            live.Add(item);
        }
    }

    /// <summary>Removes the first occurrence.</summary>
    public bool Remove(IDisposable item) => item != null && Live().Remove(item);

    public bool Contains(IDisposable item) => Live().Contains(item);

    /// <summary>Forgets every item without disposing it.</summary>
    public void Clear() => Live().Clear();

    public void CopyTo(IDisposable[] array, int arrayIndex) => Live().CopyTo(array, arrayIndex);

    public IEnumerator<IDisposable> GetEnumerator() => Live().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Disposes every item in insertion order, then drops them; a second call does nothing. An item that fails stops
    /// the pass: its failure reaches the caller and the list stays as it was.
    /// </summary>
    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        foreach (IDisposable item in disposables.ToArray())
        {
            item.Dispose();
        }

        disposables.Clear();
        isDisposed = true;
    }

    private List<IDisposable> Live()
    {
        return isDisposed ? throw new ObjectDisposedException(nameof(CompositeDisposable)) : disposables;
    }
}
