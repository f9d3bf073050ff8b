using System.Globalization;
using System.Text;
using System.Text.Json;
using LocalServer.Faults;

namespace LocalServer.Protocol;

/// <summary>Writes the five-element answer: server time, master version, kind, response and digest.</summary>
internal static class ResponseEnvelope
{
    /// <summary>Elements 0 to 3 of a good answer, joined as they are signed: time, master version, kind and response.</summary>
    public static string Elements(long serverTime, string masterVersion, EndpointResult result) =>
        string.Join(
            ',',
            serverTime.ToString(CultureInfo.InvariantCulture),
            JsonSerializer.Serialize(masterVersion),
            result.Kind.ToString(CultureInfo.InvariantCulture),
            result.Response?.ToJsonString() ?? "null");

    /// <summary>A correctly signed answer around an empty payload: the shortest body a client verifies.</summary>
    public static byte[] BuildEmpty(byte[] key, string requestPath) => Frame(string.Empty, key, requestPath, digestFault: null);

    /// <summary>The body around the elements, signed over the request path and them.</summary>
    /// <remarks>A digest fault spoils the digest, for tests of the client's verification.</remarks>
    public static byte[] Frame(string elements, byte[] key, string requestPath, FaultKind? digestFault)
    {
        var payload = Encoding.UTF8.GetBytes(elements);
        var digest = Digest.Compute(key, requestPath, payload);
        digest = digestFault switch
        {
            FaultKind.WrongDigest => Spoil(digest),
            FaultKind.UpperCaseDigest => digest.ToUpperInvariant(),
            _ => digest,
        };
        return Encoding.UTF8.GetBytes($"[{elements},\"{digest}\"]");
    }

    private static string Spoil(string digest) => (digest[0] == '0' ? '1' : '0') + digest[1..];
}
