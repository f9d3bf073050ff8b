namespace Wendrel.Structure;

public sealed class GetTwitterDataRequest(string? encryptedTwitterId, string? encryptedTwitterAuthToken, string? encryptedTwitterSecretToken, string? mask) : ISerializable
{
    public string? EncryptedTwitterId { get; set; } = encryptedTwitterId;

    public string? EncryptedTwitterAuthToken { get; set; } = encryptedTwitterAuthToken;

    public string? EncryptedTwitterSecretToken { get; set; } = encryptedTwitterSecretToken;

    public string? Mask { get; set; } = mask;
}
