/*
 * Looks up score-battle stickers by id or by a caller's condition, and turns each result row into
 * an immutable Row through Read. The column list in Table, the calls in Read and the Row
 * constructor share one order and must change together.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The score-battle stickers and their overlays (<c>m_sticker_event_score_battle</c>).</summary>
public static class StickerEventScoreBattleMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_score_battle_id, battle_rank, idol_id, right_alignment, title_asset_path, battle_rank_asset_path, frame_asset_path FROM m_sticker_event_score_battle ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls carry no column index, so their order alone pairs them with the SELECT list. The
    /// last three are all nullable strings: swapping two of those columns would still compile but
    /// put a path in the wrong property.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (EventScoreBattleRank)row.Int(), row.Int(), row.Bool(), row.NullableString(),
        row.NullableString(), row.NullableString());

    /// <summary>A row of <c>m_sticker_event_score_battle</c>.</summary>
    public sealed class Row(int id, int eventScoreBattleId, EventScoreBattleRank battleRank, int idolId, bool rightAlignment, string? titleAssetPath, string? battleRankAssetPath, string? frameAssetPath)
    {
        public int Id { get; } = id;

        public int EventScoreBattleId { get; } = eventScoreBattleId;

        public EventScoreBattleRank BattleRank { get; } = battleRank;

        public int IdolId { get; } = idolId;

        public bool RightAlignment { get; } = rightAlignment;

        public string? TitleAssetPath { get; } = titleAssetPath;

        public string? BattleRankAssetPath { get; } = battleRankAssetPath;

        public string? FrameAssetPath { get; } = frameAssetPath;
    }
}
