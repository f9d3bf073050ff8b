namespace Wendrel.Structure;

public sealed class FetchMedalShopProductListRequest(Tolvane.DM.Dbapi.MedalProductCategory category) : ISerializable
{
    public Tolvane.DM.Dbapi.MedalProductCategory Category { get; set; } = category;
}
