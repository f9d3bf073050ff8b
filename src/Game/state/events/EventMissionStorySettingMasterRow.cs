using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A mission-story event, from the master database or from the server; it has a start and an end only, so it opens at its start and closes (and is limited) at its end.</summary>
public sealed class EventMissionStorySettingMasterRow : EventMasterRowBase
{
    public EventMissionStorySettingMasterRow(EventMissionStorySettingClientMaster.Row row)
        : base(new(EventPeriod.Source(row).Id, row.StartAt, row.StartAt, row.EndAt, row.EndAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath)) =>
        BgmCueName = row.BgmCueName;

    public EventMissionStorySettingMasterRow(Wendrel.Structure.EventMissionStorySettingMasterRow row)
        : base(new(EventPeriod.Source(row).Id, row.StartAt, row.StartAt, row.EndAt, row.EndAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath)) =>
        BgmCueName = row.BgmCueName;

    public override EventType EventType => EventType.MissionStory;

    public string? BgmCueName { get; }
}
