/*
 * Brings countdown events from two sources into one read-only type, so that later code need not
 * know where a row came from. Each constructor copies the same set of values from its own source
 * type, and nothing changes after that. Through IEventMasterRow the rows can be joined with those
 * of other event kinds, as EventsFeature does for the menu badge.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A countdown event, from the master database or from the server; the client table's world and score bonus are not carried.</summary>
public sealed class EventCountdownMasterRow : IEventMasterRow
{
    /// <summary>
    /// Copies a row of the client master table. A property added to this class must be assigned
    /// here and in the other constructor; one left out compiles but stays 0 or null for rows from
    /// that source.
    /// </summary>
    public EventCountdownMasterRow(EventCountdownClientMaster.Row row)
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
        LogoAssetPath = row.LogoAssetPath;
        SecretJacketImageAssetPath = row.SecretJacketImageAssetPath;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        StorySelectBackgroundAssetPath = row.StorySelectBackgroundAssetPath;
        LiveSelectBgmCueName = row.LiveSelectBgmCueName;
    }

    /// <summary>
    /// Copies a row in the server's structure, which shares its simple name with this class and so
    /// has to be written with its namespace.
    /// </summary>
    public EventCountdownMasterRow(Wendrel.Structure.EventCountdownMasterRow row)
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
        LogoAssetPath = row.LogoAssetPath;
        SecretJacketImageAssetPath = row.SecretJacketImageAssetPath;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        StorySelectBackgroundAssetPath = row.StorySelectBackgroundAssetPath;
        LiveSelectBgmCueName = row.LiveSelectBgmCueName;
    }

    public int Id { get; }

    /// <summary>
    /// Fixed, not read from the row, since both sources hold countdown events only.
    /// </summary>
    public EventType EventType => EventType.Countdown;

    public long StartAt { get; }

    public long OpenAt { get; }

    /// <summary>
    /// Exclusive where EventsFeature tests the running period: at exactly this time the event no
    /// longer counts as running.
    /// </summary>
    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

    public string? LogoAssetPath { get; }

    public string? SecretJacketImageAssetPath { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }

    public string? StorySelectBackgroundAssetPath { get; }

    public string? LiveSelectBgmCueName { get; }
}
