using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A seasonal event; only the server delivers them, and they have no open, close or limit time (all 0).</summary>
public sealed class EventSeasonalMasterRow : EventMasterRowBase
{
    public EventSeasonalMasterRow(Wendrel.Structure.EventSeasonalMasterRow row)
        : base(new(EventPeriod.Source(row).Id, row.StartAt, 0, 0, 0, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath))
    {
        Description = row.Description;
        MissionGroupId = row.MissionGroupId;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public override EventType EventType => EventType.Seasonal;

    public string? Description { get; }

    /// <summary>The event's missions in the seasonal mission group table.</summary>
    public int MissionGroupId { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }
}
