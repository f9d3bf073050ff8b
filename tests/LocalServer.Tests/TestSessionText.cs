using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Tests;

/// <summary>Texts the client sends encrypted under its session key, as the birth save takes them.</summary>
internal static class TestSessionText
{
    /// <summary>AES-128-CBC under the key's first 16 bytes, IV first, in Base64, as the client sends it.</summary>
    public static string Encrypt(byte[] key, string text)
    {
        using var aes = Aes.Create();
        aes.Key = key[..16];
        var iv = RandomNumberGenerator.GetBytes(16);
        return Convert.ToBase64String([.. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7)]);
    }
}
