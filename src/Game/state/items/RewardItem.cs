using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The catalogue's displayable item: what a reward, cost or price shows.</summary>
public class RewardItem : IItem, IInlineImage
{
    /// <summary>An item on the default frame background.</summary>
    public RewardItem(string name, string thumbnailAssetPath, string inlineImageTag, int amount, string unit, int? grade)
        : this(name, thumbnailAssetPath, Constant.ItemDefaultThumbnailBackgroundAssetPath, inlineImageTag, amount, unit, grade)
    {
    }

    /// <summary>An item; an amount of 0 shows no amount.</summary>
    public RewardItem(string name, string thumbnailAssetPath, string thumbnailBackgroundAssetPath, string inlineImageTag, int amount, string unit, int? grade)
    {
        Name = name;
        ThumbnailAssetPath = thumbnailAssetPath;
        ThumbnailBackgroundAssetPath = thumbnailBackgroundAssetPath;
        InlineImageTag = inlineImageTag;
        Amount = amount == 0 ? null : amount;
        Unit = unit;
        Grade = grade;
    }

    /// <summary>An empty item: nothing but the default frame background.</summary>
    public RewardItem()
    {
    }

    public string Name { get; set; } = string.Empty;

    public string ThumbnailAssetPath { get; set; } = string.Empty;

    public string InlineImageTag { get; set; } = string.Empty;

    public string ThumbnailBackgroundAssetPath { get; set; } = Constant.ItemDefaultThumbnailBackgroundAssetPath;

    public int? Amount { get; set; }

    public string Unit { get; set; } = string.Empty;

    /// <summary>The card grade of a card reward; none for other items.</summary>
    public int? Grade { get; set; }
}
