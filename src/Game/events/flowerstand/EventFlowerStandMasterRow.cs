using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A flower-stand event; only the server delivers them, and the row's id is the server row's event id.</summary>
public sealed class EventFlowerStandMasterRow : IEventMasterRow
{
    public EventFlowerStandMasterRow(Wendrel.Structure.EventFlowerStandMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.EventId;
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

    public EventType EventType => EventType.FlowerStand;

    public long StartAt { get; }

    public long OpenAt { get; }

    /// <summary>End of entry: entering and choosing colours is open from the start until then.</summary>
    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }
}
