namespace Wendrel.Structure;

public sealed class ReadTermsOfUseRequest(int termsOfUseVersion) : ISerializable
{
    public int TermsOfUseVersion { get; set; } = termsOfUseVersion;
}
