using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;

namespace Mirrane;

/// <summary>An expiring cache adapter; obtained by id from <see cref="Create"/>, or the always-present <see cref="Default"/>.</summary>
/// <remarks>
/// One upgradeable reader at a time runs a <c>Get</c> lookup with its fallback, so a second <c>Get</c> of the same
/// key waits and then finds the first one's value; <c>TryGet</c> and <c>ContainsKey</c> still read meanwhile. A
/// fallback may use this adapter's other operations, but not <c>Get</c>. Expiry timers fire on worker threads.
/// The pool lives in <see cref="ApplicationCache"/>, so the first <see cref="Create"/> or <see cref="Delete"/> off
/// the main thread waits for the main thread to create that cache, and a new cache starts an empty pool.
/// </remarks>
public class CacheAdapter : ICacheAdapter
{
    public const string CacheAdapterPoolKey = "Mirrane.CacheAdapterPool";
    public const string DefaultCacheAdapterId = "Mirrane.CacheAdapter.Default";
    public const int DefaultExpireSeconds = 30;

    // One per loop, reached from its worker threads too, so loops side by side never share entries; where no loop
    // runs the process has one.
    private static readonly LoopShared<CacheAdapter> DefaultInLoop = new(LoopScope.Application, static () => new CacheAdapter(DefaultCacheAdapterId, DefaultExpireSeconds, ThreadingExpiryTimer.Create));

    private static readonly Lock LifecycleLock = new();

    private readonly ReaderWriterLockSlim _expireSlim = new(LockRecursionPolicy.NoRecursion);
    private readonly Dictionary<string, IExpiryTimer> _expireTimers = new(StringComparer.Ordinal);
    private readonly Memory _memory = new();
    private readonly ExpiryTimerFactory _timerFactory;
    private int _expireSeconds;

    internal CacheAdapter(string id, int expireSeconds, ExpiryTimerFactory timerFactory)
    {
        Id = id;
        _timerFactory = timerFactory;
        ExpireSeconds = expireSeconds;
    }

    /// <summary>The reaching loop's default adapter, outside the pool.</summary>
    public static ICacheAdapter Default => DefaultInLoop.Value;

    public string Id { get; }

    /// <exception cref="ArgumentException">The value is below -1.</exception>
    public int ExpireSeconds
    {
        get => InRead(() => _expireSeconds);
        set
        {
            if (value < -1)
            {
                throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Expected argument was greater than -1(-1 means Timeout.Infinite), but was {0}", value));
            }

            InWrite(() => _expireSeconds = value);
        }
    }

    /// <summary>The pooled adapter of <paramref name="id"/>, made with a 30-second lifetime on first use; <see cref="Default"/> for the default id.</summary>
    public static ICacheAdapter Create(string id)
    {
        // The default adapter lives outside the pool: it needs no application cache, on any thread, even while quitting.
        if (string.Equals(id, DefaultCacheAdapterId, StringComparison.Ordinal))
        {
            return Default;
        }

        var cache = ApplicationCache.Require();
        lock (LifecycleLock)
        {
            var pool = GetCacheAdapterPool(cache);
            if (!pool.TryGetValue(id, out var adapter) || adapter is null)
            {
                adapter = new CacheAdapter(id, DefaultExpireSeconds, ThreadingExpiryTimer.Create);
                pool[id] = adapter;
            }

            return adapter;
        }
    }

    /// <summary>Empties the adapter of <paramref name="id"/> and takes it out of the pool; the default adapter is only emptied.</summary>
    public static void Delete(string id)
    {
        if (string.Equals(id, DefaultCacheAdapterId, StringComparison.Ordinal))
        {
            Default.Clear();
            return;
        }

        var cache = ApplicationCache.Require();
        lock (LifecycleLock)
        {
            if (GetCacheAdapterPool(cache).Remove(id, out var adapter))
            {
                adapter?.Clear();
            }
        }
    }

    public M Get<M>(string key, Func<M> fallback) => Get(key, DefaultExpireSeconds, fallback);

    public M Get<M>(string key, int expireSeconds, Func<M> fallback)
    {
        ValidateKey(key);
        ArgumentNullException.ThrowIfNull(fallback);
        _expireSlim.EnterUpgradeableReadLock();
        try
        {
            if (_memory.TryGet(key, out M? value))
            {
                // A stored none reads back as none when M can hold it.
                return value!;
            }

            var result = fallback();
            Set(key, expireSeconds, result);
            return result;
        }
        finally
        {
            _expireSlim.ExitUpgradeableReadLock();
        }
    }

    public bool TryGet<M>(string key, [MaybeNullWhen(false)] out M value)
    {
        ValidateKey(key);
        _expireSlim.EnterReadLock();
        try
        {
            return _memory.TryGet(key, out value);
        }
        finally
        {
            _expireSlim.ExitReadLock();
        }
    }

    public CacheAdapterAsync<M> GetAsync<M>(string key, AsyncFallbackDelegate<M> fallback) => GetAsync(key, ExpireSeconds, fallback);

    public CacheAdapterAsync<M> GetAsync<M>(string key, int expireSeconds, AsyncFallbackDelegate<M> fallback) =>
        new(this, key, expireSeconds, fallback);

    public void Set(string key, object? value) => Set(key, DefaultExpireSeconds, value);

    /// <exception cref="ArgumentNullException">The key is null or empty.</exception>
    /// <exception cref="ArgumentException">The lifetime is below -1.</exception>
    public void Set(string key, int expireSeconds, object? value)
    {
        ValidateKey(key);
        if (expireSeconds < -1)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Expected argument expireSeconds was greater than -1(-1 means Timeout.Infinite), but was {0}", expireSeconds));
        }

        if (expireSeconds == 0)
        {
            return;
        }

        InWrite(() =>
        {
            _memory.Set(key, value);
            RemoveExpireTimerInternal(key);
            if (expireSeconds > 0)
            {
                IExpiryTimer timer = null!;
                timer = _timerFactory(() => Expire(key, timer));
                _expireTimers.Add(key, timer);
                timer.Start(expireSeconds * 1000L);
            }
        });
    }

    public bool ContainsKey(string key) => InRead(() => _memory.ContainsKey(key));

    public void Remove(string key) => InWrite(() =>
    {
        _memory.Remove(key);
        RemoveExpireTimerInternal(key);
    });

    public void Clear() => InWrite(() =>
    {
        _memory.RemoveAll();
        foreach (var timer in _expireTimers.Values)
        {
            timer.Dispose();
        }

        _expireTimers.Clear();
    });

    // Called under LifecycleLock with a cache fetched before it: a worker must not hold the lock while it waits
    // for the main thread to create the cache, or the main thread's own Create would wait on the lock for ever.
    private static Dictionary<string, ICacheAdapter?> GetCacheAdapterPool(ApplicationCache cache)
    {
        if (!cache.Contains(CacheAdapterPoolKey))
        {
            cache.Set(CacheAdapterPoolKey, new Dictionary<string, ICacheAdapter?>(StringComparer.Ordinal));
        }

        return cache.Get<Dictionary<string, ICacheAdapter?>>(CacheAdapterPoolKey);
    }

    private static void ValidateKey(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentNullException(nameof(key));
        }
    }

    // A timer that fired while the key was being stored again must not remove the newer entry.
    private void Expire(string key, IExpiryTimer timer) => InWrite(() =>
    {
        if (_expireTimers.TryGetValue(key, out var current) && ReferenceEquals(current, timer))
        {
            _memory.Remove(key);
            RemoveExpireTimerInternal(key);
        }
    });

    private void RemoveExpireTimerInternal(string key)
    {
        if (_expireTimers.Remove(key, out var timer))
        {
            timer.Dispose();
        }
    }

    private T InRead<T>(Func<T> body)
    {
        _expireSlim.EnterReadLock();
        try
        {
            return body();
        }
        finally
        {
            _expireSlim.ExitReadLock();
        }
    }

    private void InWrite(Action body)
    {
        _expireSlim.EnterWriteLock();
        try
        {
            body();
        }
        finally
        {
            _expireSlim.ExitWriteLock();
        }
    }
}
