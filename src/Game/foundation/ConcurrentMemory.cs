using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>The typed bag made safe for many threads: readers share a reader-writer lock, writers hold it alone.</summary>
/// <remarks>
/// Each operation is one lock hold, so no thread sees a key missing halfway through a <see cref="Set{TValue}"/>.
/// Class objects stored in the bag are shared and not guarded by its lock.
/// </remarks>
public sealed class ConcurrentMemory : IMemory
{
    private readonly Dictionary<string, object?> _dict;
    private readonly ReaderWriterLockSlim _slim = new(LockRecursionPolicy.NoRecursion);

    public ConcurrentMemory()
        : this(new Dictionary<string, object?>(StringComparer.Ordinal))
    {
    }

    /// <summary>Adopts the dictionary without copying; changing it directly bypasses the lock.</summary>
    public ConcurrentMemory(Dictionary<string, object?> dict)
    {
        ArgumentNullException.ThrowIfNull(dict);
        _dict = dict;
    }

    public TValue Get<TValue>(string key) => Get(key, default(TValue)!);

    public TValue Get<TValue>(string key, TValue defaultValue)
    {
        _slim.EnterReadLock();
        try
        {
            return MemoryValue.GetOrDefault(_dict, key, defaultValue);
        }
        finally
        {
            _slim.ExitReadLock();
        }
    }

    public bool TryGet<TValue>(string key, [MaybeNullWhen(false)] out TValue value)
    {
        _slim.EnterReadLock();
        try
        {
            return MemoryValue.TryGet(_dict, key, out value);
        }
        finally
        {
            _slim.ExitReadLock();
        }
    }

    public bool Contains(string key) => Read(key, MemoryValue.Contains);

    public bool ContainsKey(string key) => Read(key, MemoryValue.ContainsKey);

    public void Set<TValue>(string key, TValue value) => Write(dict => MemoryValue.Set(dict, key, value));

    public void Remove(string key) => Write(dict => MemoryValue.Remove(dict, key));

    public void RemoveAll() => Write(static dict => dict.Clear());

    private bool Read(string key, Func<Dictionary<string, object?>, string, bool> body)
    {
        _slim.EnterReadLock();
        try
        {
            return body(_dict, key);
        }
        finally
        {
            _slim.ExitReadLock();
        }
    }

    private void Write(Action<Dictionary<string, object?>> body)
    {
        _slim.EnterWriteLock();
        try
        {
            body(_dict);
        }
        finally
        {
            _slim.ExitWriteLock();
        }
    }
}
