using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A score-battle event, from the master database or from the server; not one of the kinds the event menus treat alike.</summary>
public sealed class EventScoreBattleMasterRow
{
    public EventScoreBattleMasterRow(EventScoreBattleClientMaster.Row row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, null),
            row.TitleAssetPath, row.StickerTitleAssetPath, row.BonusType, row.RegulationType, row.NoticeId)
    {
    }

    public EventScoreBattleMasterRow(Wendrel.Structure.EventScoreBattleMasterRow row)
        : this(
            new(EventPeriod.Source(row).Id, row.StartAt, row.OpenAt, row.CloseAt, row.LimitAt, row.EndAt, row.Title, row.BackgroundAssetPath, null),
            row.TitleAssetPath, row.StickerTitleAssetPath, row.BonusType, row.RegulationType, row.NoticeId)
    {
    }

    private EventScoreBattleMasterRow(EventPeriod period, string? titleAssetPath, string? stickerTitleAssetPath, EventScoreBattleBonusType? bonusType, EventScoreBattleRegulationType regulationType, int noticeId)
    {
        (Id, StartAt, OpenAt, CloseAt, LimitAt, EndAt, Title, BackgroundAssetPath, _) = period;
        TitleAssetPath = titleAssetPath;
        StickerTitleAssetPath = stickerTitleAssetPath;
        BonusType = bonusType;
        RegulationType = regulationType;
        NoticeId = noticeId;
    }

    public int Id { get; }

    public long StartAt { get; }

    public long OpenAt { get; }

    public long CloseAt { get; }

    public long LimitAt { get; }

    public long EndAt { get; }

    public string? Title { get; }

    public string? TitleAssetPath { get; }

    /// <summary>Title picture on the battle stickers.</summary>
    public string? StickerTitleAssetPath { get; }

    /// <summary>The event's bonus kind; none without one.</summary>
    public EventScoreBattleBonusType? BonusType { get; }

    /// <summary>Which cards the event's battles admit.</summary>
    public EventScoreBattleRegulationType RegulationType { get; }

    /// <summary>The notice that explains the event.</summary>
    public int NoticeId { get; }

    public string? BackgroundAssetPath { get; }
}
