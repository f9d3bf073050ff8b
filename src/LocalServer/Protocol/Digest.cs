using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Protocol;

/// <summary>The HMAC-SHA1 digest that signs requests and responses.</summary>
internal static class Digest
{
    public const int Length = 40;

    /// <summary>40 lower-case hex digits over the request path, one space and the payload.</summary>
    public static string Compute(byte[] key, string requestPath, ReadOnlySpan<byte> payload)
    {
        var pathLength = Encoding.UTF8.GetByteCount(requestPath);
        var signed = new byte[pathLength + 1 + payload.Length];
        Encoding.UTF8.GetBytes(requestPath, signed);
        signed[pathLength] = (byte)' ';
        payload.CopyTo(signed.AsSpan(pathLength + 1));
        return Convert.ToHexStringLower(HMACSHA1.HashData(key, signed));
    }

    /// <summary>Compares in constant time, so a forger learns nothing from how long a refusal takes.</summary>
    public static bool Matches(byte[] key, string requestPath, ReadOnlySpan<byte> payload, ReadOnlySpan<byte> received)
    {
        var expected = Encoding.ASCII.GetBytes(Compute(key, requestPath, payload));
        return CryptographicOperations.FixedTimeEquals(expected, received);
    }
}
