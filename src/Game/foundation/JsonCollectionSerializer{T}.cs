using System.Text.Json.Serialization;

namespace Mirrane;

/// <summary>Carries a list through a JSON serializer that handles objects with fields but not bare lists: <c>{"target": [...]}</c>.</summary>
[Serializable]
public class JsonCollectionSerializer<T>
{
    [JsonInclude]
    [JsonPropertyName("target")]
    private List<T> _target;

    public JsonCollectionSerializer(List<T> target)
    {
        _target = target;
    }

    [JsonConstructor]
    private JsonCollectionSerializer()
        : this([])
    {
    }

    /// <summary>The wrapped list itself.</summary>
    public List<T> ToList() => _target;
}
