namespace Wendrel.Structure;

public sealed class FetchBailoutShopProductListRequest(int groupId) : ISerializable
{
    public int GroupId { get; set; } = groupId;
}
