using Engine;

namespace Tolvane.Loader;

/// <summary>Loaded assets by path, one pool per requested type, each entry kept while one of its owner bits is set.</summary>
/// <remarks>Main thread only, one cache per loop. The cache holds references; the engine owns the objects.</remarks>
public static partial class AssetCache
{
    private static readonly LoopLocal<Held> Cache = new(LoopScope.Application, static () => new Held());

    private static Dictionary<Type, IPool> Pools => Cache.Value.Pools;

    /// <summary>The operations every pool offers, whatever its type.</summary>
    public interface IPool
    {
        void Clear(uint tag);

        void Clear(IEnumerable<string?> paths);

        void ClearTag(IEnumerable<string?> paths, uint tag);

        void ClearAll(uint keepTag);
    }

    /// <summary>The kept mask the next <see cref="ClearAll"/> spares.</summary>
    internal static uint KeepTag => Cache.Value.KeepTag;

    /// <summary>The pool of <typeparamref name="T"/>, made empty on first use.</summary>
    public static Pool<T> GetPool<T>()
        where T : class
    {
        if (!Pools.TryGetValue(typeof(T), out var pool))
        {
            pool = new Pool<T>();
            Pools.Add(typeof(T), pool);
        }

        return (Pool<T>)pool;
    }

    /// <summary>Adds <paramref name="tag"/> to the mask the next <see cref="ClearAll"/> spares.</summary>
    public static void Keep(uint tag) => Cache.Value.KeepTag |= tag;

    /// <summary>Clears the bits of <paramref name="tag"/> everywhere and drops the entries left with none.</summary>
    public static void Clear(uint tag)
    {
        foreach (var pool in Pools.Values)
        {
            pool.Clear(tag);
        }
    }

    /// <summary>Drops the entries of the listed paths in every pool, whatever their bits; empty paths are skipped.</summary>
    public static void Clear(IEnumerable<string?> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var list = paths.ToList();
        foreach (var pool in Pools.Values)
        {
            pool.Clear(list);
        }
    }

    /// <summary>Clears the bits of <paramref name="tag"/> on the listed paths and drops those left with none.</summary>
    public static void ClearTag(IEnumerable<string?> paths, uint tag)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var list = paths.ToList();
        foreach (var pool in Pools.Values)
        {
            pool.ClearTag(list, tag);
        }
    }

    /// <summary>Keeps only the kept bits (or nothing when <paramref name="ignoreTags"/>), resets the kept mask, and lets unreferenced assets go.</summary>
    public static void ClearAll(bool ignoreTags)
    {
        var keep = ignoreTags ? 0u : KeepTag;
        foreach (var pool in Pools.Values)
        {
            pool.ClearAll(keep);
        }

        Cache.Value.KeepTag = 0;

        // The engine frees what nothing refers to; here that is the garbage collector's work.
        GC.Collect();
    }

    /// <summary>The pools of one loop and its kept mask.</summary>
    private sealed class Held
    {
        public Dictionary<Type, IPool> Pools { get; } = [];

        public uint KeepTag { get; set; }
    }
}
