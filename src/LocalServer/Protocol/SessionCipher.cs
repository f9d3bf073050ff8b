using System.Security.Cryptography;

namespace LocalServer.Protocol;

/// <summary>
/// The values a client encrypts under its session key: AES-128-CBC with PKCS#7 under the key's first 16 bytes, the
/// IV before the ciphertext, all in Base64.
/// </summary>
internal static class SessionCipher
{
    private const int KeyLength = 16;
    private const int IvLength = 16;

    /// <summary>The plain bytes, or null when the text is not Base64 or does not decrypt under the key.</summary>
    public static byte[]? Decrypt(byte[] sessionKey, string base64)
    {
        byte[] data;
        try
        {
            data = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            return null;
        }
        if (data.Length < IvLength)
            return null;
        using var aes = Aes.Create();
        aes.Key = sessionKey[..KeyLength];
        try
        {
            return aes.DecryptCbc(data.AsSpan(IvLength), data.AsSpan(0, IvLength), PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
