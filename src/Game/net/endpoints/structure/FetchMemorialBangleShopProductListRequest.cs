namespace Wendrel.Structure;

public sealed class FetchMemorialBangleShopProductListRequest(Tolvane.DM.Dbapi.MemorialBangleShopProductCategory category) : ISerializable
{
    public Tolvane.DM.Dbapi.MemorialBangleShopProductCategory Category { get; set; } = category;
}
