/*
 * Turns a client row or a server row of a mission-story event into the same read-only values, both
 * public constructors passing through the private one.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A mission-story event, from the master database or from the server; it has a start and an end only, so it opens at its start and closes at its end.</summary>
public sealed class EventMissionStorySettingMasterRow : IEventMasterRow
{
    /// <summary>
    /// Arguments are evaluated left to right, so a null row throws in the first one, before
    /// row.StartAt is read.
    /// </summary>
    public EventMissionStorySettingMasterRow(EventMissionStorySettingClientMaster.Row row)
        : this(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.StartAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath, row.BgmCueName)
    {
    }

    public EventMissionStorySettingMasterRow(Wendrel.Structure.EventMissionStorySettingMasterRow row)
        : this(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.StartAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath, row.BgmCueName)
    {
    }

    /// <summary>
    /// The two times and the four texts share their types, so arguments passed in the wrong order
    /// would still compile.
    /// </summary>
    private EventMissionStorySettingMasterRow(int id, long startAt, long endAt, string? title, string? backgroundAssetPath, string? bannerAssetPath, string? bgmCueName)
    {
        Id = id;
        StartAt = startAt;
        EndAt = endAt;
        Title = title;
        BackgroundAssetPath = backgroundAssetPath;
        BannerAssetPath = bannerAssetPath;
        BgmCueName = bgmCueName;
    }

    public int Id { get; }

    public EventType EventType => EventType.MissionStory;

    public long StartAt { get; }

    public long OpenAt => StartAt;

    public long CloseAt => EndAt;

    /// <summary>
    /// With StartAt 100 and EndAt 500, OpenAt is 100 while CloseAt and LimitAt are both 500.
    /// </summary>
    public long LimitAt => EndAt;

    public long EndAt { get; }

    /// <summary>
    /// Kept as the row gives it, null included.
    /// </summary>
    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

    public string? BgmCueName { get; }
}
