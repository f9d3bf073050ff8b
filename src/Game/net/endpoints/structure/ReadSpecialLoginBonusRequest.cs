namespace Wendrel.Structure;

public sealed class ReadSpecialLoginBonusRequest(List<int>? idList) : ISerializable
{
    public List<int>? IdList { get; set; } = idList;
}
