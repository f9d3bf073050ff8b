/*
 * Gives a countdown event one shape whether it comes from the client master table or from a server
 * structure. Each public constructor packs its row into an EventPeriod, which goes to the base
 * class, and a CountdownFields, which this class unpacks into its own properties. The two argument
 * lists read alike but bind to different row types, so a new field has to be added to both.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A countdown event, from the master database or from the server; the client table's world and score bonus are not carried.</summary>
public sealed class EventCountdownMasterRow : EventMasterRowBase
{
    public EventCountdownMasterRow(EventCountdownClientMaster.Row row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath),
            new(row.LogoAssetPath, row.SecretJacketImageAssetPath, row.BgmCueName, row.GuideSceneId, row.StorySelectBackgroundAssetPath, row.LiveSelectBgmCueName))
    {
    }

    public EventCountdownMasterRow(Wendrel.Structure.EventCountdownMasterRow row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath),
            new(row.LogoAssetPath, row.SecretJacketImageAssetPath, row.BgmCueName, row.GuideSceneId, row.StorySelectBackgroundAssetPath, row.LiveSelectBgmCueName))
    {
    }

    /// <summary>
    /// The deconstruction goes by position, so the targets must follow the parameter order of
    /// CountdownFields; five of the six are strings, and swapping two of them would still compile.
    /// </summary>
    private EventCountdownMasterRow(EventPeriod period, CountdownFields countdown)
        : base(period)
    {
        (LogoAssetPath, SecretJacketImageAssetPath, BgmCueName, GuideSceneId, StorySelectBackgroundAssetPath, LiveSelectBgmCueName) = countdown;
    }

    public override EventType EventType => EventType.Countdown;

    public string? LogoAssetPath { get; }

    public string? SecretJacketImageAssetPath { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }

    public string? StorySelectBackgroundAssetPath { get; }

    public string? LiveSelectBgmCueName { get; }

    private readonly record struct CountdownFields(string? LogoAssetPath, string? SecretJacketImageAssetPath, string? BgmCueName, int GuideSceneId, string? StorySelectBackgroundAssetPath, string? LiveSelectBgmCueName);
}
