/*
 * Pins the JSON shape of the two collection wrappers and their way back: a list is written under
 * "target", a dictionary as the arrays "keys" and "values", matched by position.
 */
using System.Text.Json;
using Mirrane;

namespace Game.Tests.Foundation;

public class JsonCollectionSerializerTests
{
    [Fact]
    public void ListTravelsUnderTarget()
    {
        var list = new List<int> { 1, 2 };
        var wrapper = new JsonCollectionSerializer<int>(list);

        var json = JsonSerializer.Serialize(wrapper);

        // The wrapper hands back the very list it was given, so changes to either are seen in
        // both.
        Assert.Same(list, wrapper.ToList());
        Assert.Equal("""{"target":[1,2]}""", json);
        Assert.Equal([1, 2], JsonSerializer.Deserialize<JsonCollectionSerializer<int>>(json)!.ToList());
    }

    [Fact]
    public void DictionaryTravelsAsParallelArrays()
    {
        var wrapper = new JsonCollectionSerializer<string, int>(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 });

        var json = JsonSerializer.Serialize(wrapper);

        Assert.Equal("""{"keys":["a","b"],"values":[1,2]}""", json);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, JsonSerializer.Deserialize<JsonCollectionSerializer<string, int>>(json)!.ToDictionary());
    }

    [Fact]
    public void SurplusKeysAreIgnoredAndRepeatedKeysFail()
    {
        // The key "c" has no value at its position, so it is dropped and two entries remain.
        var shorter = JsonSerializer.Deserialize<JsonCollectionSerializer<string, int>>("""{"keys":["a","b","c"],"values":[1,2]}""")!;

        Assert.Equal(2, shorter.ToDictionary().Count);
        // The exception comes out of Deserialize itself, so the dictionary is rebuilt during
        // reading and not at the first ToDictionary call.
        Assert.Throws<ArgumentException>(() => JsonSerializer.Deserialize<JsonCollectionSerializer<string, int>>("""{"keys":["a","a"],"values":[1,2]}"""));
    }
}
