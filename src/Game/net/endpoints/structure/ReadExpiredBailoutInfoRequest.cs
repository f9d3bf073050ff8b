namespace Wendrel.Structure;

public sealed class ReadExpiredBailoutInfoRequest(Tolvane.DM.Dbapi.BailoutShopProductCategory category) : ISerializable
{
    public Tolvane.DM.Dbapi.BailoutShopProductCategory Category { get; set; } = category;
}
