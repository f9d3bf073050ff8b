namespace Wendrel.Structure;

/// <summary>The memorial bangle shop's products of one MemorialBangleShopProductCategory.</summary>
public sealed class FetchMemorialBangleShopProductListResponse : IDeserializable
{
    /// <summary>The products.</summary>
    public List<MemorialBangleShopProduct?>? ProductList { get; set; }
}
