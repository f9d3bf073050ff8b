using Engine;

namespace Tolvane.DM.Dbapi;

/// <summary>The ranks of score battles and the battle points each needs (<c>m_event_score_battle_rank_setting</c>), cached per rank until <see cref="Cache.Clear"/>.</summary>
public static class EventScoreBattleRankSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT battle_rank, name, image_asset_path, small_inline_image_tag, large_inline_image_tag, sticker_battle_rank_asset_path, sticker_frame_asset_path, battle_point FROM m_event_score_battle_rank_setting ", "WHERE battle_rank = ?", Read);

    // A handful of rows read for every decorated sticker of a list, so they are kept until the next master database.
    private static readonly LoopLocal<Dictionary<EventScoreBattleRank, Row>> Rows = new(LoopScope.Application, static () => []);

    /// <summary>The row of the key, cached until <see cref="Cache.Clear"/>; null when there is none or no master database is open.</summary>
    /// <remarks>A miss is not cached: the row may come with the next master database.</remarks>
    public static Row? Get(EventScoreBattleRank battle_rank)
    {
        if (Rows.Value.TryGetValue(battle_rank, out var cached))
        {
            return cached;
        }

        var row = Table.Get((int)battle_rank);
        if (row is not null)
        {
            Rows.Value[battle_rank] = row;
        }

        return row;
    }

    public static void ClearCache() => Rows.Value.Clear();

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (EventScoreBattleRank)row.Int(), row.DicText(), row.String(), row.DicText(), row.DicText(), row.NullableString(),
        row.NullableString(), row.Int());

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
