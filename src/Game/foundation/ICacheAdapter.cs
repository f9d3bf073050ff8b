using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>A named, thread-safe cache of untyped values under string keys, each entry with a lifetime in seconds.</summary>
/// <remarks>
/// Lifetimes: -1 never expires, 0 stores nothing, a positive count removes the entry that many seconds after its
/// last store. Reads are typed by the rule of <see cref="IMemory"/>. Any thread may call any operation.
/// </remarks>
public interface ICacheAdapter
{
    string Id { get; }

    /// <summary>The lifetime of the requests made by <see cref="GetAsync{M}(string, AsyncFallbackDelegate{M})"/>.</summary>
    int ExpireSeconds { get; set; }

    /// <summary>The entry, or the fallback's value stored for 30 seconds.</summary>
    M Get<M>(string key, Func<M> fallback);

    /// <summary>The entry when it is an <typeparamref name="M"/>, or else the fallback's value, stored for <paramref name="expireSeconds"/>.</summary>
    M Get<M>(string key, int expireSeconds, Func<M> fallback);

    bool TryGet<M>(string key, [MaybeNullWhen(false)] out M value);

    /// <summary>A request, not yet executed, with this adapter's <see cref="ExpireSeconds"/>.</summary>
    CacheAdapterAsync<M> GetAsync<M>(string key, AsyncFallbackDelegate<M> fallback);

    CacheAdapterAsync<M> GetAsync<M>(string key, int expireSeconds, AsyncFallbackDelegate<M> fallback);

    /// <summary>Stores the value for 30 seconds.</summary>
    void Set(string key, object? value);

    void Set(string key, int expireSeconds, object? value);

    bool ContainsKey(string key);

    void Remove(string key);

    void Clear();
}
