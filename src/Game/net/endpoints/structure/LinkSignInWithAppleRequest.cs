namespace Wendrel.Structure;

public sealed class LinkSignInWithAppleRequest(string? encryptedUserId, string? encryptedIdToken) : ISerializable
{
    public string? EncryptedUserId { get; set; } = encryptedUserId;

    public string? EncryptedIdToken { get; set; } = encryptedIdToken;
}
