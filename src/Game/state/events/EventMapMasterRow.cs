/*
 * Turns a map event from either source, a client table row or a server row, into one read-only
 * row. Both public constructors pack the shared fields into an EventPeriod and hand it, with the
 * map's own fields, to the private constructor, which passes the period on to the base.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A map event, from the master database or from the server.</summary>
public sealed class EventMapMasterRow : EventMasterRowBase
{
    /// <summary>
    /// Source is evaluated before the other arguments, so a null row throws ArgumentNullException
    /// before row.StartAt is read.
    /// </summary>
    public EventMapMasterRow(EventMapClientMaster.Row row)
        : this(new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath), row.MapBackgroundImagePath, row.CardAbilityType, row.BgmCueName, row.GuideSceneId)
    {
    }

    /// <summary>
    /// The five times are positional longs, so swapping two of them here would still compile.
    /// </summary>
    public EventMapMasterRow(Wendrel.Structure.EventMapMasterRow row)
        : this(new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath), row.MapBackgroundImagePath, row.CardAbilityType, row.BgmCueName, row.GuideSceneId)
    {
    }

    private EventMapMasterRow(EventPeriod period, string? mapBackgroundImagePath, CardAbilityType? cardAbilityType, string? bgmCueName, int guideSceneId)
        : base(period)
    {
        MapBackgroundImagePath = mapBackgroundImagePath;
        CardAbilityType = cardAbilityType;
        BgmCueName = bgmCueName;
        GuideSceneId = guideSceneId;
    }

    public override EventType EventType => EventType.Map;

    /// <summary>Background picture of the map itself.</summary>
    public string? MapBackgroundImagePath { get; }

    /// <summary>The event's bonus card ability; none without one.</summary>
    public CardAbilityType? CardAbilityType { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }
}
