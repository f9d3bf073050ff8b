using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A row of the item list for a currency with paid and free parts; its history can be opened.</summary>
public class BillingUserItem : IBillingBreakdown, IUserItem, IInlineImage
{
    public BillingUserItem(ItemType itemType, int? itemId, string name, string thumbnailAssetPath, string inlineImageTag, string detail, int amount, string date, int billingAmount, int freeAmount, string unit, bool isDisplayMax)
    {
        ItemType = itemType;
        ItemId = itemId;
        Name = name;
        ThumbnailAssetPath = thumbnailAssetPath;
        InlineImageTag = inlineImageTag;
        Detail = detail;
        Amount = amount;
        Date = date;
        IsDisplayMax = isDisplayMax;
        BillingAmount = billingAmount;
        FreeAmount = freeAmount;
        Unit = unit;
        NameWithAmount = $"{name} {LocaleDM.GetText("shop", "ui_View_Shop_BillingUserItem", freeAmount, billingAmount, unit)}";
    }

    public ItemType ItemType { get; set; }

    /// <summary>The kind within the type; none for the premium currency and the suit premiere tickets.</summary>
    public int? ItemId { get; set; }

    public string Name { get; set; }

    public string ThumbnailAssetPath { get; set; }

    public string InlineImageTag { get; set; }

    public string ThumbnailBackgroundAssetPath { get; set; } = Constant.ItemDefaultThumbnailBackgroundAssetPath;

    public int? Amount { get; set; }

    public string Detail { get; set; }

    public string Date { get; set; }

    public bool IsDisplayMax { get; set; }

    public int BillingAmount { get; set; }

    public int FreeAmount { get; set; }

    public string Unit { get; set; }

    /// <summary>The name followed by the free and paid amounts.</summary>
    public string NameWithAmount { get; set; }
}
