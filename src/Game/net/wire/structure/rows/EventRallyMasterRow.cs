using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A rally event, which features one idol and has an event currency of its own .</summary>
public sealed class EventRallyMasterRow : IDeserializable
{
    /// <summary>Common.</summary>
    public int Id { get; set; }

    /// <summary>Id of the featured idol.</summary>
    public int EventIdolId { get; set; }

    /// <summary>Common.</summary>
    public long StartAt { get; set; }

    /// <summary>Common.</summary>
    public long OpenAt { get; set; }

    /// <summary>Common.</summary>
    public long CloseAt { get; set; }

    /// <summary>Common.</summary>
    public long LimitAt { get; set; }

    /// <summary>Common.</summary>
    public long EndAt { get; set; }

    /// <summary>Common.</summary>
    public string? Title { get; set; }

    /// <summary>Common.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Card ability that every live started while the event is open shows instead of its own; null: lives keep their own.</summary>
    public CardAbilityType? CardAbilityType { get; set; }

    /// <summary>Common.</summary>
    public string? BgmCueName { get; set; }

    /// <summary>Common.</summary>
    public int GuideSceneId { get; set; }

    /// <summary>Asset path of the rally money's thumbnail; empty: the client's default.</summary>
    public string? MoneyThumbnailAssetPath { get; set; }

    /// <summary>Tag of the inline image that stands for the rally money in texts; empty: the client's default.</summary>
    public string? MoneyInlineImageTag { get; set; }

    /// <summary>Key of the item text that names the rally money; empty: the client's default name.</summary>
    public string? MoneyItemName { get; set; }

    /// <summary>Key of the item text that describes the rally money; empty: the client's default description.</summary>
    public string? MoneyItemDescription { get; set; }

    /// <summary>True: the rally event uses the mission-story event for its story, and the list of event story chapters leaves the rally event out.</summary>
    public bool UseEventMissionStory { get; set; }
}
