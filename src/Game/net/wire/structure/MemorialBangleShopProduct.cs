namespace Wendrel.Structure;

/// <summary>A product of the memorial bangle shop.</summary>
public sealed class MemorialBangleShopProduct : IDeserializable
{
    /// <summary>Id of the product; the purchase request sends it as its product id.</summary>
    public int Id { get; set; }

    /// <summary>Name.</summary>
    public string? Name { get; set; }

    /// <summary>Name in the shop list.</summary>
    public string? ShopDisplayName { get; set; }

    /// <summary>The user already owns the card sold; the first entry of SubContents is then shown as what the purchase gives.</summary>
    public bool IsAcquired { get; set; }

    /// <summary>Price in the memorial bangle currency.</summary>
    public int Price { get; set; }

    /// <summary>Start of the sale.</summary>
    public long SaleStartTime { get; set; }

    /// <summary>End of the sale.</summary>
    public long? SaleEndTime { get; set; }

    /// <summary>Purchases allowed.</summary>
    public int? LimitAmount { get; set; }

    /// <summary>Purchases left.</summary>
    public int? LimitedRemainingAmount { get; set; }

    /// <summary>Place in the list.</summary>
    public int DisplayOrder { get; set; }

    /// <summary>What a purchase gives; the first entry is the product's main item (a card with id and grade, or another item).</summary>
    public List<ShopProductContent?>? Contents { get; set; }

    /// <summary>What is given instead when IsAcquired.</summary>
    public List<ShopProductContent?>? SubContents { get; set; }
}
