using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>What the support item status widget shows: the item in use and its remaining time, or the unused state.</summary>
public static class SupportItemStatusDM
{
    private const string Tag = "support_item_status";

    /// <summary>The item in use with the end of its effect; with none in use, no item and time 0.</summary>
    public static SupportItemStatusInfo GetSupportItemStatusInfo() => UserDM.GetInUseSupportItem() is { } used
        ? new SupportItemStatusInfo(ItemDM.ToIItem(ItemType.SupportItem, used.SupportItemId, null, 0), used.EndAt)
        : new SupportItemStatusInfo(null, 0);

    public static string GetLabelForUnusedItem() => LocaleDM.GetText(Tag, "ui_View_SupportItemStatus_Item_Unused_Label") ?? string.Empty;

    public static string GetDiscriptionForUnusedItem() => LocaleDM.GetText(Tag, "ui_View_SupportItemStatus_Item_Unused_Discription") ?? string.Empty;

    public static bool HasShortRemainingExpirySupportItem() => UserDM.HasShortRemainingExpirySupportItem();

    public static string GetLabelForUsedItem() => LocaleDM.GetText(Tag, "ui_View_SupportItemStatus_Item_Used_Label") ?? string.Empty;

    /// <summary>The time left of the running effect; the hours keep the whole days, so a day-long boost does not read as ending.</summary>
    public static string GetDiscriptionForUsedItem(long effectExpiredAt)
    {
        var left = WendrelDM.TimeDM.GetRemainingTime(effectExpiredAt);
        return LocaleDM.GetText(Tag, "ui_View_SupportItemStatus_Item_Used_Discription", (long)left.TotalHours, left.Minutes, left.Seconds) ?? string.Empty;
    }

    /// <summary>The support item in use, if any, and when its effect ends (Unix seconds; 0 when none).</summary>
    public sealed class SupportItemStatusInfo(IItem? item, long effectExpiredAt)
    {
        public IItem? Item { get; set; } = item;

        public long EffectExpiredAt { get; set; } = effectExpiredAt;

        /// <summary>Whether the effect is running now; not before the server clock is known.</summary>
        public bool IsAvailable => Item is not null && Wendrel.Clock.Timestamp is { } now && now < EffectExpiredAt;
    }
}
