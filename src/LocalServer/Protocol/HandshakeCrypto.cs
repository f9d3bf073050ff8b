using System.Security.Cryptography;

namespace LocalServer.Protocol;

/// <summary>The masks of the handshake: the client's random bytes under RSA-OAEP, secrets XOR those bytes.</summary>
internal static class HandshakeCrypto
{
    public const int SecretLength = 32;

    /// <summary>The client's random bytes from a Base64 mask.</summary>
    /// <exception cref="BadRequestException">The mask does not decode to 32 bytes under the server's key.</exception>
    public static byte[] Unmask(RSA rsa, string mask)
    {
        byte[] random;
        try
        {
            random = rsa.Decrypt(Convert.FromBase64String(mask), RSAEncryptionPadding.OaepSHA1);
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            throw new BadRequestException("The mask does not decrypt under the server's key.");
        }
        if (random.Length != SecretLength)
            throw new BadRequestException($"The mask must hold {SecretLength} bytes.");
        return random;
    }

    /// <summary>A fresh 32-byte secret.</summary>
    public static byte[] NewSecret() => RandomNumberGenerator.GetBytes(SecretLength);

    /// <summary>The Base64 text of the secret XOR the client's random bytes.</summary>
    public static string Mask(byte[] secret, byte[] random)
    {
        var masked = new byte[SecretLength];
        for (var i = 0; i < SecretLength; i++)
            masked[i] = (byte)(secret[i] ^ random[i]);
        return Convert.ToBase64String(masked);
    }
}
