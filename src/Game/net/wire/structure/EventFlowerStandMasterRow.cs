namespace Wendrel.Structure;

/// <summary>One flower-stand event.</summary>
public sealed class EventFlowerStandMasterRow : IDeserializable
{
    /// <summary>Id of the event.</summary>
    public int EventId { get; set; }

    /// <summary>Start of the event.</summary>
    public long StartAt { get; set; }

    /// <summary>Start of the linked countdown live, shown on the event's score board.</summary>
    public long OpenAt { get; set; }

    /// <summary>End of entry: the user can enter and choose colours from StartAt to CloseAt.</summary>
    public long CloseAt { get; set; }

    /// <summary>Time limit of the event (the client does not read it).</summary>
    public long LimitAt { get; set; }

    /// <summary>End of the event; between CloseAt and EndAt no entry is needed any more.</summary>
    public long EndAt { get; set; }

    /// <summary>Title of the event.</summary>
    public string? Title { get; set; }

    /// <summary>Short title used inside messages and dialogs.</summary>
    public string? AbbreviatedTitle { get; set; }

    /// <summary>Message of the event's top screen.</summary>
    public string? Description { get; set; }

    /// <summary>Background of the event screens, used when no idol image applies.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Banner image of the event.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Sound cue of the event scene's music.</summary>
    public string? BgmCueName { get; set; }

    /// <summary>Selects the event's guide pages in LiveEventFlowerStandGuideSceneMasterRows.</summary>
    public int GuideSceneId { get; set; }

    /// <summary>Image of the entry popup.</summary>
    public string? EntryPopupImagePath { get; set; }

    /// <summary>Id of the countdown live event linked to this event; null: not linked.</summary>
    public int? EventCountdownId { get; set; }

    /// <summary>Id of the collect item whose amount raises the flower stand step by step.</summary>
    public int CollectItemId { get; set; }

    /// <summary>Texture of the first accessory.</summary>
    public string? AccessoryPath1 { get; set; }

    /// <summary>Texture of the second accessory.</summary>
    public string? AccessoryPath2 { get; set; }

    /// <summary>Texture of the third accessory.</summary>
    public string? AccessoryPath3 { get; set; }

    /// <summary>Thumbnail of the first accessory.</summary>
    public string? AccessoryThumbPath1 { get; set; }

    /// <summary>Thumbnail of the second accessory.</summary>
    public string? AccessoryThumbPath2 { get; set; }

    /// <summary>Thumbnail of the third accessory.</summary>
    public string? AccessoryThumbPath3 { get; set; }

    /// <summary>Effect shown when an accessory unlocks.</summary>
    public string? AccessoryUnlockEffectPath { get; set; }

    /// <summary>Background effect of the event screen.</summary>
    public string? CakeMaxEffectPath { get; set; }

    /// <summary>Image of the event's button on the home screen.</summary>
    public string? CakeEventHomeImageAssetPath { get; set; }

    /// <summary>Title of the entry popup.</summary>
    public string? EntryPopupTitle { get; set; }
}
