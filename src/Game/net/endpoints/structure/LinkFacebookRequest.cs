namespace Wendrel.Structure;

public sealed class LinkFacebookRequest(string? encryptedServiceId, string? accessToken) : ISerializable
{
    public string? EncryptedServiceId { get; set; } = encryptedServiceId;

    public string? AccessToken { get; set; } = accessToken;

    public string? Mask { get; set; }
}
