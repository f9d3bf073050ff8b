using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Mirrane;

/// <summary>A component whose content is a thread-safe typed bag; the base of the application and scene caches.</summary>
/// <remarks>Every operation forwards to a <see cref="ConcurrentMemory"/>, so any thread may read and write.</remarks>
public abstract class CacheComponent : Component, IMemory
{
    private readonly ConcurrentMemory _memory = new();

    public TValue Get<TValue>(string key) => _memory.Get<TValue>(key);

    public TValue Get<TValue>(string key, TValue defaultValue) => _memory.Get(key, defaultValue);

    public bool TryGet<TValue>(string key, [MaybeNullWhen(false)] out TValue value) => _memory.TryGet(key, out value);

    public bool Contains(string key) => _memory.Contains(key);

    public bool ContainsKey(string key) => _memory.ContainsKey(key);

    public void Set<TValue>(string key, TValue value) => _memory.Set(key, value);

    public void Remove(string key) => _memory.Remove(key);

    public void RemoveAll() => _memory.RemoveAll();
}
