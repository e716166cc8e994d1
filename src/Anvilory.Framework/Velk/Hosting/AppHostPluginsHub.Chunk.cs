using System.Collections;

namespace Anvilory.Framework.Velk.Hosting;

public sealed partial class AppHostPluginsHub
{
    /// <summary>The plugins of one layer, in insertion order.</summary>
    public sealed class Chunk : IAppHostPluginsHubChunk
    {
        private readonly List<IAppHostPlugin> plugins = [];

        public Chunk(AppHostLayer layer)
        {
            Layer = layer;
        }

        public AppHostLayer Layer { get; }

        public int Count => plugins.Count;

        public IAppHostPlugin? Get(Type type) => type == null ? null : plugins.Find(p => p.GetType() == type);

        public T? Get<T>()
            where T : class, IAppHostPlugin => Get(typeof(T)) as T;

        public void Add(IAppHostPlugin plugin)
        {
            ArgumentNullException.ThrowIfNull(plugin);
            plugins.Add(plugin);
        }

        public bool Remove(IAppHostPlugin plugin) => plugins.Remove(plugin);

        /// <summary>Removes the first plugin of exactly that type.</summary>
        public bool Remove(Type type)
        {
            int index = plugins.FindIndex(p => p.GetType() == type);
            if (index < 0)
            {
                return false;
            }

            plugins.RemoveAt(index);
            return true;
        }

        public bool Remove<T>()
            where T : IAppHostPlugin => Remove(typeof(T));

        public void Clear() => plugins.Clear();

        public IEnumerator<IAppHostPlugin> GetEnumerator() => plugins.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
