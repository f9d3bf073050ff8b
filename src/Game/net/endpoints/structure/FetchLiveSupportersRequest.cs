namespace Wendrel.Structure;

public sealed class FetchLiveSupportersRequest(int liveAttribute, bool isReset) : ISerializable
{
    public int LiveAttribute { get; set; } = liveAttribute;

    public bool IsReset { get; set; } = isReset;
}
