using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A score-battle event, from the master database or from the server; not one of the kinds the event menus treat alike.</summary>
public sealed class EventScoreBattleMasterRow
{
    public EventScoreBattleMasterRow(EventScoreBattleClientMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        TitleAssetPath = row.TitleAssetPath;
        StickerTitleAssetPath = row.StickerTitleAssetPath;
        BonusType = row.BonusType;
        RegulationType = row.RegulationType;
        NoticeId = row.NoticeId;
        BackgroundAssetPath = row.BackgroundAssetPath;
    }

    public EventScoreBattleMasterRow(Wendrel.Structure.EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Id = row.Id;
        StartAt = row.StartAt;
        OpenAt = row.OpenAt;
        CloseAt = row.CloseAt;
        LimitAt = row.LimitAt;
        EndAt = row.EndAt;
        Title = row.Title;
        TitleAssetPath = row.TitleAssetPath;
        StickerTitleAssetPath = row.StickerTitleAssetPath;
        BonusType = row.BonusType;
        RegulationType = row.RegulationType;
        NoticeId = row.NoticeId;
        BackgroundAssetPath = row.BackgroundAssetPath;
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
