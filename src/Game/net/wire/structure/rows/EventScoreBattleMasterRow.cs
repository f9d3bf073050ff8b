using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A score-battle event.</summary>
public sealed class EventScoreBattleMasterRow : IDeserializable
{
    /// <summary>Common.</summary>
    public int Id { get; set; }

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

    /// <summary>Asset path of the title image.</summary>
    public string? TitleAssetPath { get; set; }

    /// <summary>Asset path of the title image used on the battle stickers.</summary>
    public string? StickerTitleAssetPath { get; set; }

    /// <summary>The event's bonus kind (a row of the client's bonus-type settings); null: none.</summary>
    public EventScoreBattleBonusType? BonusType { get; set; }

    /// <summary>Which cards the event's battles admit (required).</summary>
    public EventScoreBattleRegulationType RegulationType { get; set; }

    /// <summary>Id of the notice that explains the event; the client fetches that notice to show it.</summary>
    public int NoticeId { get; set; }

    /// <summary>Common.</summary>
    public string? BackgroundAssetPath { get; set; }
}
