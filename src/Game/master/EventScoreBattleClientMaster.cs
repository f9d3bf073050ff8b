/*
 * Reads score battle rows from the master database, one by id through Get or several through
 * Select with a caller's condition. Both use the shared MasterTable, which pairs the SELECT text
 * with Read, and Read builds a Row without setters. Two integer columns become enums on the way,
 * so the numbers in the data and in those enums must agree.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The score battles the client knows from its own data (<c>m_event_score_battle_client</c>).</summary>
public static class EventScoreBattleClientMaster
{
    /// <summary>
    /// Read depends on this column order, so a new column needs its read call at the same place in
    /// the sequence.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, title_asset_path, sticker_title_asset_path, bonus_type, regulation_type, notice_id, background_asset_path FROM m_event_score_battle_client ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Each call stands for the next column of the SELECT: five Long calls cover start_at to
    /// end_at, then DicText takes title, the eighth column.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.DicText(),
        row.String(), row.String(), (EventScoreBattleBonusType?)row.NullableInt(),
        (EventScoreBattleRegulationType)row.Int(), row.Int(), row.String());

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

        /// <summary>
        /// Null when the row names no bonus kind; check it before using it as a key for
        /// EventScoreBattleBonusTypeSettingMaster.
        /// </summary>
        public EventScoreBattleBonusType? BonusType { get; } = bonusType;

        /// <summary>
        /// A plain enum cast does no range check, so a number without a member arrives here unnamed
        /// instead of throwing.
        /// </summary>
        public EventScoreBattleRegulationType RegulationType { get; } = regulationType;

        public int NoticeId { get; } = noticeId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;
    }
}
