using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The score battles the client knows from its own data (<c>m_event_score_battle_client</c>).</summary>
public static class EventScoreBattleClientMaster
{
    private const string Columns = "SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, title_asset_path, sticker_title_asset_path, bonus_type, regulation_type, notice_id, background_asset_path FROM m_event_score_battle_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5),
        SqliteQuery.ColumnLong(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        SqliteQuery.ColumnString(stmt, 8),
        SqliteQuery.ColumnString(stmt, 9),
        (EventScoreBattleBonusType?)SqliteQuery.ColumnNullableInt(stmt, 10),
        (EventScoreBattleRegulationType)SqliteQuery.ColumnInt(stmt, 11),
        SqliteQuery.ColumnInt(stmt, 12),
        SqliteQuery.ColumnString(stmt, 13));

    /// <summary>A row of <c>m_event_score_battle_client</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long openAt, long closeAt, long limitAt, long endAt, string? title, string titleAssetPath, string stickerTitleAssetPath, EventScoreBattleBonusType? bonusType, EventScoreBattleRegulationType regulationType, int noticeId, string backgroundAssetPath)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public long LimitAt { get; } = limitAt;

        public long EndAt { get; } = endAt;

        public string? Title { get; } = title;

        public string TitleAssetPath { get; } = titleAssetPath;

        public string StickerTitleAssetPath { get; } = stickerTitleAssetPath;

        public EventScoreBattleBonusType? BonusType { get; } = bonusType;

        public EventScoreBattleRegulationType RegulationType { get; } = regulationType;

        public int NoticeId { get; } = noticeId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;
    }
}
