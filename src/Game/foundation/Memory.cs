using System.Diagnostics.CodeAnalysis;

namespace Mirrane;

/// <summary>The plain typed bag, without locking; scene and dialog parameters travel in it.</summary>
/// <remarks>Value kinds are copied in and out; class objects are shared with every reader.</remarks>
public sealed class Memory : IMemory
{
    private readonly Dictionary<string, object?> _dict;

    public Memory()
        : this(new Dictionary<string, object?>(StringComparer.Ordinal))
    {
    }

    /// <summary>Adopts the dictionary as storage without copying: changes made through either are seen by both.</summary>
    public Memory(Dictionary<string, object?> dict)
    {
        ArgumentNullException.ThrowIfNull(dict);
        _dict = dict;
    }

    public TValue Get<TValue>(string key) => Get(key, default(TValue)!);

    public TValue Get<TValue>(string key, TValue defaultValue) => MemoryValue.GetOrDefault(_dict, key, defaultValue);

    public bool TryGet<TValue>(string key, [MaybeNullWhen(false)] out TValue value) => MemoryValue.TryGet(_dict, key, out value);

    public bool Contains(string key) => MemoryValue.Contains(_dict, key);

    public bool ContainsKey(string key) => MemoryValue.ContainsKey(_dict, key);

    public void Set<TValue>(string key, TValue value) => MemoryValue.Set(_dict, key, value);

    public void Remove(string key) => MemoryValue.Remove(_dict, key);

    public void RemoveAll() => _dict.Clear();
}
