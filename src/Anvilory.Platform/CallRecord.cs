using System.Collections;

namespace Anvilory.Platform;

/// <summary>
/// The latest calls a stand-in keeps for tests to read, at most <see cref="Limit"/>: older ones are dropped, so a long
/// session does not grow it. Not synchronized; the stand-ins use it under their own lock.
/// </summary>
public sealed class CallRecord<T> : IEnumerable<T>
{
    /// <summary>Most entries kept.</summary>
    public const int Limit = 1024;

    private readonly Queue<T> entries = new();

    public int Count => entries.Count;

    public void Add(T entry)
    {
        if (entries.Count == Limit)
        {
            entries.Dequeue();
        }

        entries.Enqueue(entry);
    }

    public void Clear() => entries.Clear();

    public T[] ToArray() => entries.ToArray();

    public IEnumerator<T> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
