using System.Security.Cryptography;

namespace Mirrane;

/// <summary>HMAC digests (RFC 2104) over six hash functions, as lower-case hexadecimal text.</summary>
/// <remarks>The key always comes from the caller; a null key means a fresh random one, so such digests cannot be reproduced.</remarks>
public static class Hmac
{
    public static string Md5Hash(byte[]? key, byte[] data) => Hash(Md5Factory, key, data);

    public static string Ripemd160Hash(byte[]? key, byte[] data) => Hash(Ripemd160Factory, key, data);

    public static string Sha1Hash(byte[]? key, byte[] data) => Hash(Sha1Factory, key, data);

    public static string Sha256Hash(byte[]? key, byte[] data) => Hash(Sha256Factory, key, data);

    public static string Sha384Hash(byte[]? key, byte[] data) => Hash(Sha384Factory, key, data);

    public static string Sha512Hash(byte[]? key, byte[] data) => Hash(Sha512Factory, key, data);

    /// <summary>The HMAC of <paramref name="data"/> computed by the object <paramref name="hmacFactory"/> makes for <paramref name="key"/>.</summary>
    public static string Hash(Func<byte[]?, HMAC> hmacFactory, byte[]? key, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(hmacFactory);
        using var hmac = hmacFactory(key);
        return Convert.ToHexStringLower(hmac.ComputeHash(data));
    }

    private static HMAC Md5Factory(byte[]? key) => key is null ? new HMACMD5() : new HMACMD5(key);

    private static HMAC Ripemd160Factory(byte[]? key) => new HmacRipemd160(key ?? RandomNumberGenerator.GetBytes(64));

    private static HMAC Sha1Factory(byte[]? key) => key is null ? new HMACSHA1() : new HMACSHA1(key);

    private static HMAC Sha256Factory(byte[]? key) => key is null ? new HMACSHA256() : new HMACSHA256(key);

    private static HMAC Sha384Factory(byte[]? key) => key is null ? new HMACSHA384() : new HMACSHA384(key);

    private static HMAC Sha512Factory(byte[]? key) => key is null ? new HMACSHA512() : new HMACSHA512(key);
}
