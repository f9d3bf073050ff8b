namespace Wendrel.Structure;

public sealed class LinkGameServiceRequest(string? encryptedPlatformToken, string? encryptedPlayerId) : ISerializable
{
    public string? EncryptedPlatformToken { get; set; } = encryptedPlatformToken;

    public string? EncryptedPlayerId { get; set; } = encryptedPlayerId;
}
