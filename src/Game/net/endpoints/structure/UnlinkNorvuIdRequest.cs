/*
 * Carries the nullable, already encrypted auth code used to unlink a Norvu id.
 */
namespace Wendrel.Structure;

public sealed class UnlinkNorvuIdRequest(string? encryptedNorvuIdAuthCode) : ISerializable
{
    public string? EncryptedNorvuIdAuthCode { get; set; } = encryptedNorvuIdAuthCode;
}
