namespace Wendrel.Structure;

/// <summary>The exchange shop of the gacha group that the request names.</summary>
public sealed class FetchBailoutShopProductListResponse : IDeserializable
{
    /// <summary>The cards on offer.</summary>
    public List<BailoutShopProduct?>? ProductList { get; set; }
}
