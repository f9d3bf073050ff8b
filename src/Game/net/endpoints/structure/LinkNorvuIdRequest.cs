namespace Wendrel.Structure;

public sealed class LinkNorvuIdRequest(string? encryptedNorvuIdAuthCode) : ISerializable
{
    public string? EncryptedNorvuIdAuthCode { get; set; } = encryptedNorvuIdAuthCode;
}
