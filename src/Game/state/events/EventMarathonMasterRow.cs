using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A marathon event: a client row, a client row changed by its overwrite, or a server row.</summary>
public sealed class EventMarathonMasterRow : EventMasterRowBase
{
    public EventMarathonMasterRow(EventMarathonClientMaster.Row row)
        : this(row, null)
    {
    }

    /// <summary>The overwrite, when there is one, gives the times, pictures and music; id, title and guide stay the client row's.</summary>
    public EventMarathonMasterRow(EventMarathonClientMaster.Row row, EventMarathonOverwriteMaster.Row? overwrite)
        : base(new(
            EventPeriod.Source(row).Id,
            overwrite?.StartAt ?? row.StartAt,
            overwrite?.OpenAt ?? row.OpenAt,
            overwrite?.CloseAt ?? row.CloseAt,
            overwrite?.LimitAt ?? row.LimitAt,
            overwrite?.EndAt ?? row.EndAt,
            row.Title,
            overwrite?.BackgroundAssetPath ?? row.BackgroundAssetPath,
            overwrite?.BannerAssetPath ?? row.BannerAssetPath))
    {
        BgmCueName = overwrite?.BgmCueName ?? row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public EventMarathonMasterRow(Wendrel.Structure.EventMarathonMasterRow row)
        : base(new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath))
    {
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public override EventType EventType => EventType.Marathon;

    public string? BgmCueName { get; }

    /// <summary>Selects the event's guide pages.</summary>
    public int GuideSceneId { get; }
}
