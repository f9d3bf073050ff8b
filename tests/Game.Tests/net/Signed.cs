using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Net;

/// <summary>Checks a framed request body against a key, as the server does.</summary>
internal static class Signed
{
    /// <summary>The JSON payload of a body "[payload,"digest"]".</summary>
    public static string Payload(string body) => body[1..^44];

    public static bool By(byte[] key, string requestPath, string body)
    {
        var digest = body[^42..^2];
        var expected = Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(requestPath + " " + Payload(body))));
        return digest == expected;
    }
}
