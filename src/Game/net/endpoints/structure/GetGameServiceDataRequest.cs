namespace Wendrel.Structure;

public sealed class GetGameServiceDataRequest(string? mask, string? encryptedPlatformToken, string? encryptedPlayerId) : ISerializable
{
    public string? Mask { get; set; } = mask;

    public string? EncryptedPlatformToken { get; set; } = encryptedPlatformToken;

    public string? EncryptedPlayerId { get; set; } = encryptedPlayerId;
}
