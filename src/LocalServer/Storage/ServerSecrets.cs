/*
 * Supplies the keys the server works with: an RSA key pair, a start-up key and a cipher key.
 * LoadOrCreate is the way in: it takes each text key from the options or else from the database,
 * checks its form, then loads or makes the RSA key file in the data directory. The private
 * constructor therefore receives values that have passed their checks. The instance owns the RSA
 * object, so disposing it ends the use of Rsa and RsaPublicKeyXml.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace LocalServer.Storage;

/// <summary>The server's key pair, start-up key and master-database key, made once per data directory.</summary>
internal sealed partial class ServerSecrets : IDisposable
{
    public const int RsaKeySize = 1024;
    public const string RsaKeyFileName = "rsa-private-key.pem";
    private const string StartupKeyName = "startup_key";
    private const string CipherKeyName = "cipher_key";
    /// <summary>
    /// Must stay within the characters StartupKeyForm accepts, and StartupKeyLength must match its
    /// 16, or LoadOrCreate would reject the keys it generates.
    /// </summary>
    private const string StartupKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int StartupKeyLength = 16;
    private const int CipherKeyBytes = 32;

    private ServerSecrets(RSA rsa, string startupKey, string cipherKey)
    {
        Rsa = rsa;
        StartupKeyText = startupKey;
        StartupKey = Encoding.UTF8.GetBytes(startupKey);
        CipherKey = cipherKey;
    }

    /// <summary>The key pair whose public half the client encrypts its handshake masks with.</summary>
    public RSA Rsa { get; }

    public string StartupKeyText { get; }

    /// <summary>The HMAC key of calls made before an account exists.</summary>
    public byte[] StartupKey { get; }

    public string CipherKey { get; }

    /// <summary>Loads the secrets of a data directory, making the missing ones.</summary>
    /// <exception cref="InvalidDataException">A kept or configured value has the wrong form.</exception>
    public static ServerSecrets LoadOrCreate(string dataDirectory, IGameStore database, LocalServerOptions options)
    {
        // A configured key wins and is not stored; the database is consulted only when the option
        // is null.
        var startupKey = options.StartupKey ?? Kept(database, StartupKeyName, NewStartupKey);
        if (!StartupKeyForm().IsMatch(startupKey))
            throw new InvalidDataException("The start-up key must be 16 letters and digits.");
        var cipherKey = options.CipherKey ?? Kept(database, CipherKeyName, NewCipherKey);
        if (!CipherKeyForm().IsMatch(cipherKey))
            throw new InvalidDataException("The master-database key must be x' followed by 64 upper-case hex digits and '.");
        // The RSA key comes last, so a text key of the wrong form throws before an RSA object
        // exists that would need disposing.
        return new ServerSecrets(LoadOrCreateRsa(Path.Combine(dataDirectory, RsaKeyFileName)), startupKey, cipherKey);
    }

    /// <summary>The public key as the client's configuration holds it.</summary>
    public string RsaPublicKeyXml() => Rsa.ToXmlString(includePrivateParameters: false);

    public void Dispose() => Rsa.Dispose();

    /// <summary>
    /// Reads and, if missing, creates the value inside one Transact call; a value already stored is
    /// returned unchanged, so later starts get the same key.
    /// </summary>
    private static string Kept(IGameStore database, string name, Func<string> create)
    {
        return database.Transact(store =>
        {
            var value = store.GetSecret(name);
            if (value is null)
            {
                value = create();
                store.SetSecret(name, value);
            }
            return value;
        });
    }

    private static string NewStartupKey() => RandomNumberGenerator.GetString(StartupKeyAlphabet, StartupKeyLength);

    /// <summary>
    /// 32 random bytes become 64 upper-case hex digits, 67 characters with the x and the quotes,
    /// which is the form CipherKeyForm checks.
    /// </summary>
    private static string NewCipherKey() => $"x'{Convert.ToHexString(RandomNumberGenerator.GetBytes(CipherKeyBytes))}'";

    private static RSA LoadOrCreateRsa(string path)
    {
        var rsa = RSA.Create();
        try
        {
            if (File.Exists(path))
            {
                rsa.ImportFromPem(File.ReadAllText(path));
                if (rsa.KeySize != RsaKeySize)
                    throw new InvalidDataException($"The key in {path} is not a {RsaKeySize}-bit RSA key.");
            }
            else
            {
                // The size must be set before the export, because the key is generated at its
                // first use. CreateFile refuses to overwrite, so a file that appeared after the
                // Exists check raises an error instead of being replaced.
                rsa.KeySize = RsaKeySize;
                OwnerOnlyFiles.CreateFile(path, rsa.ExportPkcs8PrivateKeyPem());
            }
            return rsa;
        }
        catch
        {
            // On success the caller takes ownership; on failure nobody else holds the object, so
            // it is released here before the error goes on.
            rsa.Dispose();
            throw;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9]{16}$")]
    private static partial Regex StartupKeyForm();

    [GeneratedRegex("^x'[0-9A-F]{64}'$")]
    private static partial Regex CipherKeyForm();
}
