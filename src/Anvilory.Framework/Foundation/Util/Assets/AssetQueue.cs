namespace Anvilory.Framework.Foundation.Util.Assets;

/// <summary>A first-in-first-out queue of assets that releases its head only once that head is loaded; it starts no loads.</summary>
public sealed class AssetQueue
{
    private readonly List<Asset> queue;

    public AssetQueue()
    {
        queue = [];
    }

    public AssetQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        queue = new List<Asset>(capacity);
    }

    public int Count => queue.Count;

    public bool IsEmpty => queue.Count == 0;

    public bool IsReady => queue.Count >= 1 && queue[0].IsLoaded;

    public void Enqueue(Asset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        queue.Add(asset);
    }

    /// <summary>The loaded head, removed; null (nothing removed) while the head is not loaded.</summary>
    public Asset? Dequeue()
    {
        if (!IsReady)
        {
            return null;
        }

        Asset head = queue[0];
        queue.RemoveAt(0);
        return head;
    }

    public void Clear() => queue.Clear();
}
