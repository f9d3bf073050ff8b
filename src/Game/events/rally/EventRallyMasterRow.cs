using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A rally event, which features one idol and has a money of its own; from the master database or from the server.</summary>
public sealed class EventRallyMasterRow : IEventMasterRow
{
    public EventRallyMasterRow(EventRallyClientMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        EventIdolId = row.EventIdolId;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        BackgroundAssetPath = row.BackgroundAssetPath;
        BannerAssetPath = row.BannerAssetPath;
        CardAbilityType = row.CardAbilityType;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        MoneyThumbnailAssetPath = row.MoneyThumbnailAssetPath;
        MoneyInlineImageTag = row.MoneyInlineImageTag;
        MoneyItemName = row.MoneyItemName;
        MoneyItemDescription = row.MoneyItemDescription;
        UseEventMissionStory = row.UseEventMissionStory;
    }

    public EventRallyMasterRow(Wendrel.Structure.EventRallyMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        EventIdolId = row.EventIdolId;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        BackgroundAssetPath = row.BackgroundAssetPath;
        BannerAssetPath = row.BannerAssetPath;
        CardAbilityType = row.CardAbilityType;
        BgmCueName = row.BgmCueName;
        GuideSceneId = row.GuideSceneId;
        MoneyThumbnailAssetPath = row.MoneyThumbnailAssetPath;
        MoneyInlineImageTag = row.MoneyInlineImageTag;
        MoneyItemName = row.MoneyItemName;
        MoneyItemDescription = row.MoneyItemDescription;
        UseEventMissionStory = row.UseEventMissionStory;
    }

    public int Id { get; }

    public EventType EventType => EventType.Rally;

    /// <summary>The featured idol.</summary>
    public int EventIdolId { get; }

    public long StartAt { get; }

    public long OpenAt { get; }

    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? BackgroundAssetPath { get; }

    public string? BannerAssetPath { get; }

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
}
