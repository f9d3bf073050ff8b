/*
 * Copies a map event's row, from the client master table or the server's structure, into one
 * read-only shape, so that EventMapDM reads the same properties whichever source supplied it. Each
 * constructor refuses null and copies field by field, and nothing changes afterwards. StartAt and
 * CloseAt bound play; CloseAt and EndAt bound the settling of results.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A map event, from the master database or from the server.</summary>
public sealed class EventMapMasterRow : IEventMasterRow
{
    /// <summary>
    /// A property added to the class has to be assigned in both constructors: the compiler accepts
    /// a missed get-only one, which then stays null or 0 for rows from that source.
    /// </summary>
    public EventMapMasterRow(EventMapClientMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        BannerAssetPath = row.BannerAssetPath;
        MapBackgroundImagePath = row.MapBackgroundImagePath;
        BackgroundAssetPath = row.BackgroundAssetPath;
        CardAbilityType = row.CardAbilityType;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public EventMapMasterRow(Wendrel.Structure.EventMapMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        BannerAssetPath = row.BannerAssetPath;
        MapBackgroundImagePath = row.MapBackgroundImagePath;
        BackgroundAssetPath = row.BackgroundAssetPath;
        CardAbilityType = row.CardAbilityType;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
    }

    public int Id { get; }

    public EventType EventType => EventType.Map;

    public long StartAt { get; }

    public long OpenAt { get; }

    /// <summary>
    /// Exclusive end of play: with 1000, IsEventOpen can hold at 999 but not at 1000, and the top
    /// shows 999 as the last second.
    /// </summary>
    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? BannerAssetPath { get; }

    /// <summary>Background picture of the map itself.</summary>
    public string? MapBackgroundImagePath { get; }

    public string? BackgroundAssetPath { get; }

    /// <summary>The event's bonus card ability; none without one.</summary>
    public CardAbilityType? CardAbilityType { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }
}
