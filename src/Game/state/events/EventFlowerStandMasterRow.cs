using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A flower-stand event; only the server delivers them, and the row's id is the server row's event id.</summary>
/// <remarks>Its close time ends the entry: entering and choosing colours is open from the start until then.</remarks>
public sealed class EventFlowerStandMasterRow : EventMasterRowBase
{
    public EventFlowerStandMasterRow(Wendrel.Structure.EventFlowerStandMasterRow row)
        : base(new(EventPeriod.Source(row).EventId, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath))
    {
        AbbreviatedTitle = row.AbbreviatedTitle;
        Description = row.Description;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        EntryPopupTitle = row.EntryPopupTitle;
        EntryPopupImagePath = row.EntryPopupImagePath;
        EventCountdownId = row.EventCountdownId;
        CollectItemId = row.CollectItemId;
        AccessoryPath1 = row.AccessoryPath1;
        AccessoryPath2 = row.AccessoryPath2;
        AccessoryPath3 = row.AccessoryPath3;
        AccessoryThumbPath1 = row.AccessoryThumbPath1;
        AccessoryThumbPath2 = row.AccessoryThumbPath2;
        AccessoryThumbPath3 = row.AccessoryThumbPath3;
        AccessoryUnlockEffectPath = row.AccessoryUnlockEffectPath;
        CakeMaxEffectPath = row.CakeMaxEffectPath;
        CakeEventHomeImageAssetPath = row.CakeEventHomeImageAssetPath;
    }

    public override EventType EventType => EventType.FlowerStand;

    /// <summary>The short title the dialogs and popups name the event by.</summary>
    public string? AbbreviatedTitle { get; }

    /// <summary>The text under the scene's title.</summary>
    public string? Description { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }

    public string? EntryPopupTitle { get; }

    /// <summary>The entry popup's picture; the popup shows none when empty.</summary>
    public string? EntryPopupImagePath { get; }

    /// <summary>The linked countdown event; without one the scene's live button leads to the expedition.</summary>
    public int? EventCountdownId { get; }

    /// <summary>The collect item the stand's flowers count as.</summary>
    public int CollectItemId { get; }

    public string? AccessoryPath1 { get; }

    public string? AccessoryPath2 { get; }

    public string? AccessoryPath3 { get; }

    public string? AccessoryThumbPath1 { get; }

    public string? AccessoryThumbPath2 { get; }

    public string? AccessoryThumbPath3 { get; }

    /// <summary>The picture the accessory unlock popup shows.</summary>
    public string? AccessoryUnlockEffectPath { get; }

    /// <summary>The scene's background effect.</summary>
    public string? CakeMaxEffectPath { get; }

    /// <summary>The picture of the event's button on the home top.</summary>
    public string? CakeEventHomeImageAssetPath { get; }
}
