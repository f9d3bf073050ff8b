using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lesson materials that give cards experience (<c>m_card_exp_item</c>).</summary>
public static class CardExpItemMaster
{
    private const string Columns = "SELECT id, name, item_rarity, thumnail_asset_path, inline_image_tag, card_exp, follower_skill_exp, sub_skill_exp, description FROM m_card_exp_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnDicText(stmt, 8));

    /// <summary>A row of <c>m_card_exp_item</c>.</summary>
    public sealed class Row(int id, string? name, ItemRarity itemRarity, string thumnailAssetPath, string? inlineImageTag, int cardExp, int followerSkillExp, int subSkillExp, string? description)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumnailAssetPath { get; } = thumnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public int CardExp { get; } = cardExp;

        public int FollowerSkillExp { get; } = followerSkillExp;

        public int SubSkillExp { get; } = subSkillExp;

        public string? Description { get; } = description;
    }
}
