using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A marathon event: a client row, a client row changed by its overwrite, or a server row.</summary>
public sealed class EventMarathonMasterRow : IEventMasterRow
{
    public EventMarathonMasterRow(EventMarathonClientMaster.Row row)
        : this(row, null)
    {
    }

    /// <summary>The overwrite, when there is one, gives the times, pictures and music; id, title and guide stay the client row's.</summary>
    public EventMarathonMasterRow(EventMarathonClientMaster.Row row, EventMarathonOverwriteMaster.Row? overwrite)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        Title = row.Title;
        GuideSceneId = row.GuideSceneId;
        StartAt = overwrite?.StartAt ?? row.StartAt;
        OpenAt = overwrite?.OpenAt ?? row.OpenAt;
        CloseAt = overwrite?.CloseAt ?? row.CloseAt;
        LimitAt = overwrite?.LimitAt ?? row.LimitAt;
        EndAt = overwrite?.EndAt ?? row.EndAt;
        BackgroundAssetPath = overwrite?.BackgroundAssetPath ?? row.BackgroundAssetPath;
        BannerAssetPath = overwrite?.BannerAssetPath ?? row.BannerAssetPath;
        BgmCueName = overwrite?.BgmCueName ?? row.BgmCueName;
    }

    public EventMarathonMasterRow(Wendrel.Structure.EventMarathonMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        BackgroundAssetPath = row.BackgroundAssetPath;
        BannerAssetPath = row.BannerAssetPath;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public int Id { get; }

    public EventType EventType => EventType.Marathon;

    public long StartAt { get; }

    public long OpenAt { get; }

    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

    public string? BgmCueName { get; }

    /// <summary>Selects the event's guide pages.</summary>
    public int GuideSceneId { get; }
}
