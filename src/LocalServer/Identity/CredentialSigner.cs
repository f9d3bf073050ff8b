using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using LocalServer.Storage;

namespace LocalServer.Identity;

/// <summary>
/// Issues and checks the identity service's tokens: "kind.service.outside id.expiry.nonce.mac", the mac a 128-bit
/// HMAC-SHA256 under a key only the server holds, so a client can neither forge nor alter one. A token is short enough
/// for the client to encrypt it in one RSA block for the game server.
/// </summary>
internal sealed class CredentialSigner(byte[] key)
{
    public const long CredentialSeconds = 5 * 60;
    public const long SessionSeconds = 60 * 60;
    private const string KeyName = "identity_signing_key";
    private const int NonceLength = 8;
    private const int MacLength = 16;

    /// <summary>The signer under the data directory's kept key, made on first start.</summary>
    public static CredentialSigner LoadOrCreate(IGameStore store) =>
        new(Convert.FromBase64String(store.Transact(transaction =>
        {
            var value = transaction.GetSecret(KeyName);
            if (value is null)
            {
                value = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
                transaction.SetSecret(KeyName, value);
            }
            return value;
        })));

    public string Issue(CredentialKind kind, OutsideService service, long externalId, long now)
    {
        var lifetime = kind == CredentialKind.Session ? SessionSeconds : CredentialSeconds;
        var body = string.Join(
            '.',
            KindName(kind),
            service.TokenTag,
            externalId.ToString(CultureInfo.InvariantCulture),
            (now + lifetime).ToString(CultureInfo.InvariantCulture),
            Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(NonceLength)));
        return body + "." + Mac(body);
    }

    /// <summary>The second secret a Twitter-like session pairs with its credential.</summary>
    public string SecretFor(string credential) => Mac("secret." + credential);

    /// <summary>Checks a token of the kind and service that has not expired at <paramref name="now"/>.</summary>
    public bool TryVerify(string? token, CredentialKind kind, OutsideService service, long now, [NotNullWhen(true)] out VerifiedToken? verified)
    {
        verified = null;
        if (token is null)
            return false;
        var cut = token.LastIndexOf('.');
        if (cut < 0 || !FixedTimeEquals(Mac(token[..cut]), token[(cut + 1)..]))
            return false;
        var parts = token[..cut].Split('.');
        if (parts.Length != 5
            || parts[0] != KindName(kind)
            || parts[1] != service.TokenTag
            || !long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var externalId)
            || !long.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var expiresAt)
            || expiresAt < now)
            return false;
        verified = new VerifiedToken(externalId, expiresAt, SHA256.HashData(Encoding.UTF8.GetBytes(token)));
        return true;
    }

    public bool SecretMatches(string credential, string? secret) => secret is not null && FixedTimeEquals(SecretFor(credential), secret);

    private static string KindName(CredentialKind kind) => kind == CredentialKind.Session ? "s" : "c";

    private static bool FixedTimeEquals(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    private string Mac(string body) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(body)).AsSpan(0, MacLength)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
