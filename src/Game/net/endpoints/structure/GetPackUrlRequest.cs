namespace Wendrel.Structure;

public sealed class GetPackUrlRequest(List<string?>? packNames) : ISerializable
{
    public List<string?>? PackNames { get; set; } = packNames;
}
