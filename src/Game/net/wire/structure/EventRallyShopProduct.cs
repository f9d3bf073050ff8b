namespace Wendrel.Structure;

/// <summary>A product of the rally event shop.</summary>
public sealed class EventRallyShopProduct : IDeserializable
{
    /// <summary>Id of the product.</summary>
    public int Id { get; set; }

    /// <summary>Name.</summary>
    public string? Name { get; set; }

    /// <summary>Name in the shop list.</summary>
    public string? ShopDisplayName { get; set; }

    /// <summary>Thumbnail, used when the contents hold no card with id and grade.</summary>
    public string? ThumbnailAssetPath { get; set; }

    /// <summary>Price in rally money.</summary>
    public int Price { get; set; }

    /// <summary>End of the sale; afterwards the product cannot be bought.</summary>
    public long? SaleEndTime { get; set; }

    /// <summary>Purchases allowed.</summary>
    public int? LimitAmount { get; set; }

    /// <summary>Purchases left; 0 leaves the product sold out.</summary>
    public int? LimitedRemainingAmount { get; set; }

    /// <summary>What a purchase gives.</summary>
    public List<ShopProductContent?>? Contents { get; set; }

    /// <summary>Rally event points the user needs before the product can be bought.</summary>
    public int UnlockPoint { get; set; }
}
