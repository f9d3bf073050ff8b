namespace Wendrel.Structure;

/// <summary>The medal shop's products of one MedalProductCategory.</summary>
public sealed class FetchMedalShopProductListResponse : IDeserializable
{
    /// <summary>Products paid with medals.</summary>
    public List<MedalShopProduct?>? ProductList { get; set; }

    /// <summary>Suits.</summary>
    public List<ShopSuitProduct?>? SuitProductList { get; set; }

    /// <summary>Products paid with collect items.</summary>
    public List<ShopProduct?>? CollectProductList { get; set; }

    /// <summary>Products paid with content-unlock items.</summary>
    public List<ShopProduct?>? ContentUnlockProductList { get; set; }
}
