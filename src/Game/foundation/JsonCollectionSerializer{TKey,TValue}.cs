using System.Text.Json.Serialization;

namespace Mirrane;

/// <summary>Carries a dictionary through a JSON serializer as two parallel arrays: <c>{"keys": [...], "values": [...]}</c>.</summary>
[Serializable]
public class JsonCollectionSerializer<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    [JsonInclude]
    [JsonPropertyName("keys")]
    private List<TKey> _keys = [];

    [JsonInclude]
    [JsonPropertyName("values")]
    private List<TValue> _values = [];

    private Dictionary<TKey, TValue> _target;

    public JsonCollectionSerializer(Dictionary<TKey, TValue> target)
    {
        _target = target;
    }

    [JsonConstructor]
    private JsonCollectionSerializer()
        : this([])
    {
    }

    /// <summary>The wrapped dictionary itself.</summary>
    public Dictionary<TKey, TValue> ToDictionary() => _target;

    /// <summary>Copies the dictionary into the two arrays, pair by pair in its order.</summary>
    public void OnBeforeSerialize()
    {
        _keys = [.. _target.Keys];
        _values = [.. _target.Values];
    }

    /// <summary>Rebuilds the dictionary from the arrays; surplus elements of the longer one are ignored.</summary>
    /// <exception cref="ArgumentException">A key is repeated.</exception>
    public void OnAfterDeserialize()
    {
        var count = Math.Min(_keys.Count, _values.Count);
        _target = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            _target.Add(_keys[i], _values[i]);
        }
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
