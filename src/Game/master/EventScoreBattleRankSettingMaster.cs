using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The ranks of score battles and the battle points each needs (<c>m_event_score_battle_rank_setting</c>).</summary>
public static class EventScoreBattleRankSettingMaster
{
    private const string Columns = "SELECT battle_rank, name, image_asset_path, small_inline_image_tag, large_inline_image_tag, sticker_battle_rank_asset_path, sticker_frame_asset_path, battle_point FROM m_event_score_battle_rank_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(EventScoreBattleRank battle_rank) =>
        MasterQuery.Get(Columns + "WHERE battle_rank = ?", stmt => Sqlite.BindInt(stmt, 1, (int)battle_rank), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (EventScoreBattleRank)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

    /// <summary>A row of <c>m_event_score_battle_rank_setting</c>.</summary>
    public sealed class Row(EventScoreBattleRank battleRank, string? name, string imageAssetPath, string? smallInlineImageTag, string? largeInlineImageTag, string? stickerBattleRankAssetPath, string? stickerFrameAssetPath, int battlePoint)
    {
        public EventScoreBattleRank BattleRank { get; } = battleRank;

        public string? Name { get; } = name;

        public string ImageAssetPath { get; } = imageAssetPath;

        public string? SmallInlineImageTag { get; } = smallInlineImageTag;

        public string? LargeInlineImageTag { get; } = largeInlineImageTag;

        public string? StickerBattleRankAssetPath { get; } = stickerBattleRankAssetPath;

        public string? StickerFrameAssetPath { get; } = stickerFrameAssetPath;

        public int BattlePoint { get; } = battlePoint;
    }
}
