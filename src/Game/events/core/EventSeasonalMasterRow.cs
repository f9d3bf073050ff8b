using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A seasonal event; only the server delivers them, and they have no open, close or limit time (all 0).</summary>
public sealed class EventSeasonalMasterRow : IEventMasterRow
{
    public EventSeasonalMasterRow(Wendrel.Structure.EventSeasonalMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        EndAt = row.EndAt;
        Title = row.Title;
        Description = row.Description;
        MissionGroupId = row.MissionGroupId;
        BackgroundAssetPath = row.BackgroundAssetPath;
        BannerAssetPath = row.BannerAssetPath;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public int Id { get; }

    public EventType EventType => EventType.Seasonal;

    public long StartAt { get; }

    public long OpenAt => 0;

    public long CloseAt => 0;

    public long LimitAt => 0;

    public long EndAt { get; }

    public string? Title { get; }

    public string? Description { get; }

    /// <summary>The event's missions in the seasonal mission group table.</summary>
    public int MissionGroupId { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }
}
