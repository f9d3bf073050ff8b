/*
 * Sends consent entries together with a version number; the list and its elements may be null.
 */
namespace Wendrel.Structure;

public sealed class UpdateGdprConsentStateRequest(int version, List<GdprConsentInfo?>? consentList) : ISerializable
{
    public int Version { get; set; } = version;

    public List<GdprConsentInfo?>? ConsentList { get; set; } = consentList;
}
