namespace Wendrel.Structure;

public sealed class ReadEventLoginBonusRequest(List<int>? idList) : ISerializable
{
    public List<int>? IdList { get; set; } = idList;
}
