using System.Collections;
using System.Globalization;

namespace Anvilory.Framework.Velk.Hosting;

/// <summary>
/// A host's plugins: at most one per concrete type, grouped in one chunk per layer. Enumeration yields the chunks
/// highest layer first, each with its plugins in the order they were added. Main thread only.
/// </summary>
public sealed partial class AppHostPluginsHub : IEnumerable<IAppHostPluginsHubChunk>
{
    private readonly List<Chunk> chunks = [];
    private readonly Dictionary<Type, IAppHostPlugin> uniquePlugins = [];
    private bool isSorted = true;

    /// <summary>Ignores a null plugin.</summary>
    /// <exception cref="InvalidOperationException">A plugin of the same exact type is already registered.</exception>
    public void AddPlugin(IAppHostPlugin? plugin)
    {
        if (plugin == null)
        {
            return;
        }

        Type type = plugin.GetType();
        if (uniquePlugins.ContainsKey(type))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Failed to add plugin of type '{0}' because it already exists.", type));
        }

        uniquePlugins.Add(type, plugin);
        Chunk? chunk = GetChunk(plugin.Layer);
        if (chunk == null)
        {
            chunk = new Chunk(plugin.Layer);
            chunks.Add(chunk);
            isSorted = false;
        }

        chunk.Add(plugin);
    }

    /// <summary>The plugin registered under exactly that type, or null.</summary>
    public IAppHostPlugin? GetPlugin(Type type) => uniquePlugins.GetValueOrDefault(type);

    /// <exception cref="KeyNotFoundException">No plugin of exactly type T is registered.</exception>
    public T GetPlugin<T>()
        where T : IAppHostPlugin
    {
        return uniquePlugins.TryGetValue(typeof(T), out IAppHostPlugin? plugin)
            ? (T)plugin
            : throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "There is no plugin of type '{0}'.", typeof(T)));
    }

    public bool ContainsPlugin(Type type) => uniquePlugins.ContainsKey(type);

    public bool ContainsPlugin<T>()
        where T : IAppHostPlugin => ContainsPlugin(typeof(T));

    /// <summary>True only when the plugin registered under the plugin's exact type is that very object.</summary>
    public bool ContainsPlugin(IAppHostPlugin plugin) =>
        plugin != null && uniquePlugins.TryGetValue(plugin.GetType(), out IAppHostPlugin? registered) && ReferenceEquals(registered, plugin);

    /// <summary>Forgets the registration under the plugin's type and removes the plugin from its layer's chunk.</summary>
    public bool RemovePlugin(IAppHostPlugin? plugin)
    {
        if (plugin == null)
        {
            return false;
        }

        uniquePlugins.Remove(plugin.GetType());
        Chunk? chunk = GetChunk(plugin.Layer);
        if (chunk == null)
        {
            return false;
        }

        bool removed = chunk.Remove(plugin);
        DropIfEmpty(chunk);
        return removed;
    }

    public bool RemovePlugin(Type type)
    {
        if (!uniquePlugins.Remove(type, out IAppHostPlugin? registered))
        {
            return false;
        }

        Chunk? chunk = GetChunk(registered.Layer);
        if (chunk == null)
        {
            return false;
        }

        bool removed = chunk.Remove(type);
        DropIfEmpty(chunk);
        return removed;
    }

    public bool RemovePlugin<T>()
        where T : IAppHostPlugin => RemovePlugin(typeof(T));

    public Chunk? GetChunk(AppHostLayer layer) => chunks.Find(c => c.Layer == layer);

    public bool ContainsChunk(AppHostLayer layer) => GetChunk(layer) != null;

    public void Clear()
    {
        chunks.Clear();
        uniquePlugins.Clear();
        isSorted = true;
    }

    public IEnumerator<IAppHostPluginsHubChunk> GetEnumerator()
    {
        Sort();
        return chunks.Cast<IAppHostPluginsHubChunk>().ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Insertion sort, highest layer first: the list is short and nearly always in order.
    private void Sort()
    {
        if (isSorted)
        {
            return;
        }

        for (int i = 1; i < chunks.Count; i++)
        {
            Chunk current = chunks[i];
            int j = i - 1;
            while (j >= 0 && (int)chunks[j].Layer < (int)current.Layer)
            {
                chunks[j + 1] = chunks[j];
                j--;
            }

            chunks[j + 1] = current;
        }

        isSorted = true;
    }

    private void DropIfEmpty(Chunk chunk)
    {
        if (chunk.Count == 0)
        {
            chunks.Remove(chunk);
        }
    }
}
