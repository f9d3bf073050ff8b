using System.Security.Cryptography;
using System.Text;
using LocalServer.Storage;

namespace LocalServer.Store;

/// <summary>
/// The store's own RSA key pair, made at the first start: it signs every purchase record. The private key lives only
/// in an owner-only file of the server's data directory; no answer carries it and nothing logs it.
/// </summary>
/// <remarks>Thread-safe: each operation works on its own copy of the key.</remarks>
internal sealed class StoreKey : IDisposable
{
    public const string FileName = "store-key.pem";
    private const int KeyBits = 2048;

    private readonly RSA _rsa;

    private StoreKey(RSA rsa)
    {
        _rsa = rsa;
    }

    /// <summary>The public key as Base64 of its SubjectPublicKeyInfo, as a store publishes it to the game's server.</summary>
    public string PublicKeyBase64 => Convert.ToBase64String(_rsa.ExportSubjectPublicKeyInfo());

    /// <exception cref="InvalidDataException">The kept key file holds no RSA private key.</exception>
    public static StoreKey LoadOrCreate(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        var rsa = RSA.Create();
        if (File.Exists(path))
        {
            try
            {
                rsa.ImportFromPem(File.ReadAllText(path));
            }
            catch (ArgumentException ex)
            {
                rsa.Dispose();
                throw new InvalidDataException($"The store's key file \"{FileName}\" holds no RSA private key.", ex);
            }

            return new StoreKey(rsa);
        }

        rsa.KeySize = KeyBits;
        OwnerOnlyFiles.CreateFile(path, rsa.ExportPkcs8PrivateKeyPem());
        return new StoreKey(rsa);
    }

    /// <summary>RSASSA-PKCS1-v1_5 with SHA-256 over the exact bytes of the text, as Base64.</summary>
    public string Sign(string signedData)
    {
        lock (_rsa)
        {
            return Convert.ToBase64String(_rsa.SignData(Encoding.UTF8.GetBytes(signedData), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        }
    }

    /// <summary>Whether the signature is the store's over exactly these bytes.</summary>
    public bool Verifies(string signedData, string signature)
    {
        Span<byte> bytes = stackalloc byte[KeyBits / 8];
        if (!Convert.TryFromBase64String(signature, bytes, out var length) || length != bytes.Length)
        {
            return false;
        }

        lock (_rsa)
        {
            return _rsa.VerifyData(Encoding.UTF8.GetBytes(signedData), bytes, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
    }

    public void Dispose() => _rsa.Dispose();
}
