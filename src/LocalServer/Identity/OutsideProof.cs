using System.Security.Cryptography;
using System.Text;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Identity;

/// <summary>
/// Checks what a game request carries as proof of an outside account: values encrypted with the server's public key,
/// holding a credential of the identity service (or a Norvu ID authorisation code), each good for one look-up and one link.
/// </summary>
internal sealed class OutsideProof(RSA rsa, CredentialSigner signer)
{
    public const string LookUpUse = "look-up";
    public const string LinkUse = "link";

    /// <summary>The outside account a credential proves, or null when it is forged, expired, of another service or used for this before.</summary>
    /// <remarks>A Twitter credential must come with its paired secret; the others pass null.</remarks>
    public long? Credential(IStoreTransaction store, OutsideService service, string? encryptedExternalId, string? credential, string? secret, string use, long now)
    {
        var externalId = Decrypt(encryptedExternalId);
        if (credential is null
            || !signer.TryVerify(credential, CredentialKind.Credential, service, now, out var verified)
            || externalId != verified.ExternalId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            || (service == OutsideService.Twitter && !signer.SecretMatches(credential, secret)))
            return null;
        var useHash = SHA256.HashData([.. Encoding.UTF8.GetBytes(use + ":"), .. verified.Hash]);
        return store.TryUseToken(useHash, verified.ExpiresAt, now) ? verified.ExternalId : null;
    }

    /// <summary>The plain text of a value encrypted for the server, or null when it is missing or does not decrypt.</summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted is null)
            return null;
        try
        {
            return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(encrypted), RSAEncryptionPadding.OaepSHA1));
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The Norvu ID account an encrypted authorisation code names, taking the code away; null when it is unknown, used or expired.</summary>
    public long? RedeemCode(IStoreTransaction store, string? encryptedCode, long now) =>
        Decrypt(encryptedCode) is { Length: > 0 } code
            ? store.RedeemAuthCode(SHA256.HashData(Encoding.UTF8.GetBytes(code)), OutsideService.NorvuId.Name, now)
            : null;

    /// <summary>Refuses a look-up whose mask does not decrypt to 32 bytes, before its proof is used up.</summary>
    /// <exception cref="BadRequestException">The mask is malformed.</exception>
    public void CheckMask(string mask) => HandshakeCrypto.Unmask(rsa, mask);

    /// <summary>The masked password of a linked account for the look-up's mask, as a data recovery needs it.</summary>
    public string AuthorizationKey(IStoreTransaction store, int userId, string mask) =>
        HandshakeCrypto.Mask(
            store.FindPlayer(userId)?.Password ?? throw new InvalidDataException($"No account has the user id {userId}."),
            HandshakeCrypto.Unmask(rsa, mask));
}
