/*
 * Carries display values the caller has already prepared: the primary constructor copies its
 * arguments unchecked into settable properties, and only the background path is fixed here.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A row of the item list's Support tab: a held support item with its expiry and effect time.</summary>
public class SupportUserItem(int itemId, string name, string thumbnailAssetPath, int amount, string detail, string date, bool isDisplayMax, string expirationDateText, string effectValidTime, long? expirationDate, SupportItemEffectType effectType)
    : IUserItem, ISupportItem
{
    public int ItemId { get; set; } = itemId;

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

    public string ExpirationDateText { get; set; } = expirationDateText;

    public string EffectValidTime { get; set; } = effectValidTime;

    /// <summary>
    /// Setting this does not refresh ExpirationDateText; they are separate constructor arguments,
    /// so change both together.
    /// </summary>
    public long? ExpirationDate { get; set; } = expirationDate;

    public SupportItemEffectType EffectType { get; set; } = effectType;
}
