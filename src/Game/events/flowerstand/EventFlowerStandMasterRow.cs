using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A flower-stand event; only the server delivers them, and the row's id is the server row's event id.</summary>
/// <remarks>Its close time ends the entry: entering and choosing colours is open from the start until then.</remarks>
public sealed class EventFlowerStandMasterRow : EventMasterRowBase
{
    public EventFlowerStandMasterRow(Wendrel.Structure.EventFlowerStandMasterRow row)
        : base(new(EventPeriod.Source(row).EventId, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath))
    {
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        AbbreviatedTitle = row.AbbreviatedTitle;
        CollectItemId = row.CollectItemId;
        AccessoryUnlockEffectPath = row.AccessoryUnlockEffectPath;
        HomeImageAssetPath = row.CakeEventHomeImageAssetPath;
    }

    public override EventType EventType => EventType.FlowerStand;

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }

    /// <summary>The short title the popups name the event by.</summary>
    public string? AbbreviatedTitle { get; }

    /// <summary>The collect item the stand's flowers count as.</summary>
    public int CollectItemId { get; }

    /// <summary>The picture the accessory unlock popup shows.</summary>
    public string? AccessoryUnlockEffectPath { get; }

    /// <summary>The picture of the event's button on the home top.</summary>
    public string? HomeImageAssetPath { get; }
}
