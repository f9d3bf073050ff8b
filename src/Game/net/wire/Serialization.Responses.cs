/*
 * Decodes small response records from an already parsed JSON dictionary of string keys and loosely
 * typed values. A response decoder calls Required first, which turns a null body into an
 * exception, then pulls its fields through helpers such as ReadInt and ReadString;
 * DeserializeEmptyResponse ignores the body and accepts null. RegisterDecoders enters the decoders
 * in a map keyed by type.
 */
using System.Globalization;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static StartupResponse DeserializeStartupResponse(Dictionary<string, object?>? jsonDict)
    {
        var body = Required(jsonDict, nameof(StartupResponse));
        return new StartupResponse
        {
            UserId = ReadInt(body, "user_id"),
            AuthorizationKey = ReadString(body, "authorization_key"),
        };
    }

    public static LoginResponse DeserializeLoginResponse(Dictionary<string, object?>? jsonDict) =>
        new() { SessionKey = ReadString(Required(jsonDict, nameof(LoginResponse)), "session_key") };

    public static InvalidAuthCountResponse DeserializeInvalidAuthCountResponse(Dictionary<string, object?>? jsonDict) =>
        new() { AuthorizationCount = ReadInt(Required(jsonDict, nameof(InvalidAuthCountResponse)), "authorization_count") };

    /// <summary>
    /// Only a boxed boolean true yields true; an absent key, null, 1 or the text "true" all give
    /// false.
    /// </summary>
    public static GetSoutResponse DeserializeGetSoutResponse(Dictionary<string, object?>? jsonDict) =>
        new() { IsSout = Required(jsonDict, nameof(GetSoutResponse)).GetValueOrDefault("is_sout") is true };

    public static EmptyResponse DeserializeEmptyResponse(Dictionary<string, object?>? jsonDict) => new();

    private static void RegisterDecoders(Dictionary<Type, Func<Dictionary<string, object?>?, object>> decoders)
    {
        Add(decoders, DeserializeStartupResponse);
        Add(decoders, DeserializeLoginResponse);
        Add(decoders, DeserializeInvalidAuthCountResponse);
        Add(decoders, DeserializeGetSoutResponse);
        Add(decoders, DeserializeEmptyResponse);
    }

    private static Dictionary<string, object?> Required(Dictionary<string, object?>? jsonDict, string record) =>
        jsonDict ?? throw new ArgumentNullException(nameof(jsonDict), $"A {record} cannot be decoded from a null body.");

    /// <summary>
    /// An absent key, null or a value not boxed as long gives 0. A long outside the int range
    /// throws OverflowException: 3000000000 fails and does not wrap.
    /// </summary>
    private static int ReadInt(Dictionary<string, object?> body, string key) =>
        body.GetValueOrDefault(key) is long value ? checked((int)value) : 0;

    /// <summary>
    /// Numbers become invariant text, so 1.5 gives "1.5" under a comma-decimal culture too; absent
    /// and null both give null.
    /// </summary>
    private static string? ReadString(Dictionary<string, object?> body, string key) =>
        body.GetValueOrDefault(key) switch
        {
            null => null,
            string text => text,
            var other => Convert.ToString(other, CultureInfo.InvariantCulture),
        };
}
