namespace Wendrel.Structure;

public sealed class FetchShopProductListRequest(Tolvane.DM.Dbapi.Platform platform, Tolvane.DM.Dbapi.ProductCategory category) : ISerializable
{
    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;

    public Tolvane.DM.Dbapi.ProductCategory Category { get; set; } = category;
}
