namespace Wendrel.Structure;

public sealed class GetSignInWithAppleDataRequest(string? mask, string? encryptedUserId, string? encryptedIdToken) : ISerializable
{
    public string? Mask { get; set; } = mask;

    public string? EncryptedUserId { get; set; } = encryptedUserId;

    public string? EncryptedIdToken { get; set; } = encryptedIdToken;
}
