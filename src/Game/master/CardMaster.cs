/*
 * Reads the card table m_card in two ways. Get and Select go through the shared MasterTable and
 * build a full Row with Read, while SelectRarities runs its own two-column query through
 * MasterQuery for callers that need only ids and rarities. A tail given to either select is
 * appended after the table name, so it must be valid SQL at that point.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cards (<c>m_card</c>).</summary>
public static class CardMaster
{
    /// <summary>
    /// Read depends on the order of this list, and the trailing space keeps the table name apart
    /// from the clause that follows it.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, suit_id, leader_skill_id, follower_skill_id, sub_skill_id, rarity, live_attribute, name, album_no, can_expend, content_flow_id, additional_content_flow_id, add_ability_id, gacha_background_asset_path, released_at FROM m_card ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>The id and rarity of each row the tail selects, read without the other columns and their texts.</summary>
    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<(int Id, CardRarity Rarity)> SelectRarities(string cond, params object?[] param) =>
        MasterQuery.Select("SELECT id, rarity FROM m_card " + cond, param, stmt => (SqliteQuery.ColumnInt(stmt, 0), (CardRarity)SqliteQuery.ColumnInt(stmt, 1)));

    /// <summary>
    /// Sixteen reads match the sixteen selected columns by position: can_expend is the eleventh and
    /// takes the Bool read, released_at the last and takes the Long read. The four ids from suit_id
    /// to sub_skill_id share one type, so a swap among them compiles and shows up only as wrong
    /// data.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.NullableInt(), row.NullableInt(), row.NullableInt(), row.NullableInt(),
        (CardRarity)row.Int(), (LiveAttribute)row.Int(), row.DicText(), row.NullableInt(), row.Bool(), row.Int(),
        row.NullableInt(), row.Int(), row.NullableString(), row.Long());

    /// <summary>A row of <c>m_card</c>.</summary>
    public sealed class Row(int id, int idolId, int? suitId, int? leaderSkillId, int? followerSkillId, int? subSkillId, CardRarity rarity, LiveAttribute liveAttribute, string? name, int? albumNo, bool canExpend, int contentFlowId, int? additionalContentFlowId, int addAbilityId, string? gachaBackgroundAssetPath, long releasedAt)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int? SuitId { get; } = suitId;

        public int? LeaderSkillId { get; } = leaderSkillId;

        public int? FollowerSkillId { get; } = followerSkillId;

        public int? SubSkillId { get; } = subSkillId;

        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public string? Name { get; } = name;

        public int? AlbumNo { get; } = albumNo;

        public bool CanExpend { get; } = canExpend;

        public int ContentFlowId { get; } = contentFlowId;

        /// <summary>
        /// Unlike ContentFlowId this may be null, so a lookup with it needs a null test first.
        /// </summary>
        public int? AdditionalContentFlowId { get; } = additionalContentFlowId;

        public int AddAbilityId { get; } = addAbilityId;

        public string? GachaBackgroundAssetPath { get; } = gachaBackgroundAssetPath;

        /// <summary>
        /// Kept as a 64-bit value; narrowing it to int would lose anything above 2147483647.
        /// </summary>
        public long ReleasedAt { get; } = releasedAt;
    }
}
