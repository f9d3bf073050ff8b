namespace Wendrel.Structure;

public sealed class LinkTwitterRequest(string? encryptedTwitterId, string? encryptedTwitterAuthToken, string? encryptedTwitterSecretToken) : ISerializable
{
    public string? EncryptedTwitterId { get; set; } = encryptedTwitterId;

    public string? EncryptedTwitterAuthToken { get; set; } = encryptedTwitterAuthToken;

    public string? EncryptedTwitterSecretToken { get; set; } = encryptedTwitterSecretToken;
}
