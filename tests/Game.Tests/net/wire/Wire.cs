using Wendrel;

namespace Game.Tests.Net.Wire;

/// <summary>Decoding of JSON text as the reply handling does it: read by the client's reader, then decoded.</summary>
internal static class Wire
{
    public static T Decode<T>(string json)
        where T : class => (T)Serialization.Deserialize(typeof(T), (Dictionary<string, object?>?)Json.Deserialize(json));

    public static DecodingException Fails<T>(string json)
        where T : class => Assert.Throws<DecodingException>(() => Decode<T>(json));
}
