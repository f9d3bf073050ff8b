namespace Wendrel.Structure;

public sealed class GetFacebookDataRequest(string? encryptedServiceId, string? accessToken, string? mask) : ISerializable
{
    public string? EncryptedServiceId { get; set; } = encryptedServiceId;

    public string? AccessToken { get; set; } = accessToken;

    public string? Mask { get; set; } = mask;
}
