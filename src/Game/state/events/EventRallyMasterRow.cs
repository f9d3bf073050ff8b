using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A rally event, which features one idol and has a money of its own; from the master database or from the server.</summary>
public sealed class EventRallyMasterRow : EventMasterRowBase
{
    public EventRallyMasterRow(EventRallyClientMaster.Row row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath),
            new(row.EventIdolId, row.CardAbilityType, row.BgmCueName, row.GuideSceneId, row.MoneyThumbnailAssetPath, row.MoneyInlineImageTag, row.MoneyItemName, row.MoneyItemDescription, row.UseEventMissionStory))
    {
    }

    public EventRallyMasterRow(Wendrel.Structure.EventRallyMasterRow row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, row.BannerAssetPath),
            new(row.EventIdolId, row.CardAbilityType, row.BgmCueName, row.GuideSceneId, row.MoneyThumbnailAssetPath, row.MoneyInlineImageTag, row.MoneyItemName, row.MoneyItemDescription, row.UseEventMissionStory))
    {
    }

    private EventRallyMasterRow(EventPeriod period, RallyFields rally)
        : base(period)
    {
        (EventIdolId, CardAbilityType, BgmCueName, GuideSceneId, MoneyThumbnailAssetPath, MoneyInlineImageTag, MoneyItemName, MoneyItemDescription, UseEventMissionStory) = rally;
    }

    public override EventType EventType => EventType.Rally;

    /// <summary>The featured idol.</summary>
    public int EventIdolId { get; }

    /// <summary>The card ability every live of the open event shows; none: lives keep their own.</summary>
    public CardAbilityType? CardAbilityType { get; }

    public string? BgmCueName { get; }

    public int GuideSceneId { get; }

    /// <summary>Thumbnail of the rally money; empty: the client's default.</summary>
    public string? MoneyThumbnailAssetPath { get; }

    /// <summary>Dictionary id (tag "item") of the rally money's inline image; empty: the client's default.</summary>
    public string? MoneyInlineImageTag { get; }

    public string? MoneyItemName { get; }

    public string? MoneyItemDescription { get; }

    /// <summary>The rally's story is given as a mission-story event.</summary>
    public bool UseEventMissionStory { get; }

    private readonly record struct RallyFields(
        int EventIdolId, CardAbilityType? CardAbilityType, string? BgmCueName, int GuideSceneId, string? MoneyThumbnailAssetPath, string? MoneyInlineImageTag, string? MoneyItemName, string? MoneyItemDescription, bool UseEventMissionStory);
}
