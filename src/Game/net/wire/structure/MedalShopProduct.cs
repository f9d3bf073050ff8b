using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A product of the medal shop.</summary>
public sealed class MedalShopProduct : IDeserializable
{
    /// <summary>Id of the product.</summary>
    public int Id { get; set; }

    /// <summary>Name.</summary>
    public string? Name { get; set; }

    /// <summary>Name in the shop list.</summary>
    public string? ShopDisplayName { get; set; }

    /// <summary>Kind of item sold.</summary>
    public ItemType? ItemType { get; set; }

    /// <summary>Id of the item within its kind.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade of the item.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Amount sold per purchase.</summary>
    public int Amount { get; set; }

    /// <summary>Thumbnail.</summary>
    public string? ThumbnailAssetPath { get; set; }

    /// <summary>Kind of medal paid: Premier (10), Gold (20), Silver (30).</summary>
    public MedalType MedalType { get; set; }

    /// <summary>Number of those medals per purchase.</summary>
    public int Price { get; set; }

    /// <summary>Limited per day.</summary>
    public bool IsDayLimitedSale { get; set; }

    /// <summary>Limited per week.</summary>
    public bool IsWeekLimitedSale { get; set; }

    /// <summary>Limited per month.</summary>
    public bool IsMonthLimitedSale { get; set; }

    /// <summary>Limited in total.</summary>
    public bool IsTotalLimitedSale { get; set; }

    /// <summary>The sale's end time is shown.</summary>
    public bool IsExistTimelimit { get; set; }

    /// <summary>End of the sale.</summary>
    public long? SaleEndTime { get; set; }

    /// <summary>Purchases allowed per period.</summary>
    public int? LimitAmount { get; set; }

    /// <summary>Purchases left in the current period.</summary>
    public int? LimitedRemainingAmount { get; set; }

    /// <summary>Id of the background image sold; present only for background-image products, which show the image as their thumbnail.</summary>
    public int? BackgroundImageId { get; set; }

    /// <summary>Place in the list; the medal shop shows medal, collect-item and content-unlock products in one list in ascending DisplayPriority.</summary>
    public int DisplayPriority { get; set; }
}
