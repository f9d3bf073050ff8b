/*
 * Holds display values the caller has already prepared, copied unchecked from the primary
 * constructor into settable properties.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A row of the item list on the default frame background.</summary>
public class UserItem(string name, string thumbnailAssetPath, string detail, int amount, string date, bool isDisplayMax) : IUserItem
{
    public string Name { get; set; } = name;

    public string ThumbnailAssetPath { get; set; } = thumbnailAssetPath;

    public string ThumbnailBackgroundAssetPath { get; set; } = Constant.ItemDefaultThumbnailBackgroundAssetPath;

    /// <summary>
    /// Zero stays 0 here, whereas the RewardItem constructors turn it into null.
    /// </summary>
    public int? Amount { get; set; } = amount;

    public string Detail { get; set; } = detail;

    public string Date { get; set; } = date;

    public bool IsDisplayMax { get; set; } = isDisplayMax;
}
