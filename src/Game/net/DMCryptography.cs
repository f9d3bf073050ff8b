using System.Security.Cryptography;
using Engine;

namespace Wendrel;

/// <summary>The cryptography of the handshake and of the session: random bytes, RSA-OAEP, HMAC-SHA1 and AES-CBC.</summary>
public static class DMCryptography
{
    private const int AesKeyLength = 16;
    private const int IvLength = 16;

    // Loaded from the configuration of the loop that first encrypts.
    private static readonly LoopLocal<RSA> PublicKey = new(LoopScope.Application, LoadPublicKey);

    /// <summary>len bytes from a cryptographically secure generator.</summary>
    public static byte[] RandomBytes(int len) => RandomNumberGenerator.GetBytes(len);

    /// <summary>The RSA-OAEP (SHA-1) encryption of data with the server's public key.</summary>
    public static byte[] PublicEncrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return PublicKey.Value.Encrypt(data, Config.UseRsaOaepPadding ? RSAEncryptionPadding.OaepSHA1 : RSAEncryptionPadding.Pkcs1);
    }

    /// <summary>The 20-byte HMAC-SHA1 of data under key.</summary>
    public static byte[] HmacSha1(byte[] data, byte[] key) => HMACSHA1.HashData(key, data);

    /// <summary>AES-128-CBC with PKCS#7 under the first 16 bytes of the session key: a fresh IV, then the ciphertext.</summary>
    public static byte[] SessionEncrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var aes = SessionAes();
        var iv = RandomBytes(IvLength);
        var cipher = aes.EncryptCbc(data, iv, PaddingMode.PKCS7);
        return [.. iv, .. cipher];
    }

    /// <summary>The inverse of <see cref="SessionEncrypt"/>.</summary>
    /// <exception cref="CryptographicException">The data is not a ciphertext under the session key.</exception>
    public static byte[] SessionDecrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < IvLength)
        {
            throw new CryptographicException("The data is shorter than its IV.");
        }

        using var aes = SessionAes();
        return aes.DecryptCbc(data.AsSpan(IvLength), data.AsSpan(0, IvLength), PaddingMode.PKCS7);
    }

    private static Aes SessionAes()
    {
        var aes = Aes.Create();
        aes.Key = DMHttpApi.CopySessionKey(AesKeyLength);
        return aes;
    }

    // The settings have checked the key's form and size.
    private static RSA LoadPublicKey()
    {
        var rsa = RSA.Create();
        rsa.FromXmlString(Config.RsaPublicKey);
        return rsa;
    }
}
