namespace Wendrel.Structure;

public sealed class GetNorvuIdDataRequest(string? encryptedNorvuIdAuthCode, string? mask) : ISerializable
{
    public string? EncryptedNorvuIdAuthCode { get; set; } = encryptedNorvuIdAuthCode;

    public string? Mask { get; set; } = mask;
}
