using System.Security.Cryptography;

namespace LocalServer.Tests;

/// <summary>The client's half of the handshake masks.</summary>
internal static class TestHandshake
{
    /// <summary>32 fresh random bytes and their Base64 RSA-OAEP (SHA-1) encryption under the server's public key.</summary>
    public static (string Mask, byte[] Random) NewMask(string rsaPublicKeyXml)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(rsaPublicKeyXml);
        var random = RandomNumberGenerator.GetBytes(32);
        return (Convert.ToBase64String(rsa.Encrypt(random, RSAEncryptionPadding.OaepSHA1)), random);
    }

    /// <summary>The secret behind a masked Base64 answer: its bytes XOR the random bytes.</summary>
    public static byte[] Unmask(string masked, byte[] random)
    {
        var bytes = Convert.FromBase64String(masked);
        Assert.Equal(random.Length, bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= random[i];
        return bytes;
    }
}
