namespace Tolvane.Loader;

public static partial class AssetCache
{
    /// <summary>One cached object and the bits of its owners.</summary>
    public sealed class PoolEntry<T>(T value, uint tag)
    {
        public T Value { get; } = value;

        public uint Tag { get; internal set; } = tag;
    }

    /// <summary>The cached objects of one requested type, by path.</summary>
    public sealed class Pool<T> : IPool
        where T : class
    {
        private readonly Dictionary<string, PoolEntry<T>> _cache = [];

        /// <summary>How many entries the pool holds.</summary>
        public int Count => _cache.Count;

        /// <summary>The entry of a path, or none.</summary>
        public PoolEntry<T>? GetEntry(string path) => _cache.GetValueOrDefault(path);

        /// <summary>The cached object of the path, or none (also for a freed texture, which leaves the pool); a hit with <paramref name="cacheFlag"/> adds <paramref name="tag"/>.</summary>
        public T? GetCache(string path, bool cacheFlag, uint tag)
        {
            if (!_cache.TryGetValue(path, out var entry))
            {
                return null;
            }

            // A texture one of its users freed is loaded again rather than handed to the next.
            if (entry.Value is Engine.Rendering.Texture2D { IsDisposed: true })
            {
                _cache.Remove(path);
                return null;
            }

            if (cacheFlag)
            {
                entry.Tag |= tag;
            }

            return entry.Value;
        }

        /// <summary>Adds the path with <paramref name="value"/>, or only the bits when it is already present.</summary>
        public void SetCache(string path, uint tag, T value)
        {
            if (_cache.TryGetValue(path, out var entry))
            {
                entry.Tag |= tag;
            }
            else
            {
                _cache.Add(path, new PoolEntry<T>(value, tag));
            }
        }

        /// <inheritdoc/>
        public void Clear(uint tag) => Mask(_cache.Keys.ToList(), ~tag);

        /// <inheritdoc/>
        public void Clear(IEnumerable<string?> paths)
        {
            foreach (var path in paths)
            {
                if (!string.IsNullOrEmpty(path))
                {
                    _cache.Remove(path);
                }
            }
        }

        /// <inheritdoc/>
        public void ClearTag(IEnumerable<string?> paths, uint tag) =>
            Mask(paths.Where(path => !string.IsNullOrEmpty(path) && _cache.ContainsKey(path)).Select(path => path!).ToList(), ~tag);

        /// <inheritdoc/>
        public void ClearAll(uint keepTag)
        {
            if (keepTag == 0)
            {
                _cache.Clear();
            }
            else
            {
                Mask(_cache.Keys.ToList(), keepTag);
            }
        }

        // Two passes: update every mask first, then drop the entries left with no owner.
        private void Mask(List<string> paths, uint mask)
        {
            var emptied = new List<string>();
            foreach (var path in paths)
            {
                var entry = _cache[path];
                entry.Tag &= mask;
                if (entry.Tag == 0)
                {
                    emptied.Add(path);
                }
            }

            foreach (var path in emptied)
            {
                _cache.Remove(path);
            }
        }
    }
}
