/*
 * Reads m_card_exp_item into immutable Row objects, either one by id through Get or several
 * through Select, whose SQL tail the caller writes. Both use the one static MasterTable, which
 * holds the column list, the key clause and Read, the method that builds a Row from a result row.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The lesson materials that give cards experience (<c>m_card_exp_item</c>).</summary>
public static class CardExpItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, item_rarity, thumnail_asset_path, inline_image_tag, card_exp, follower_skill_exp, sub_skill_exp, description FROM m_card_exp_item ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The reads name no column, so they rely on C# evaluating arguments left to right in the order
    /// of the SELECT list: name second, item_rarity third, description ninth. A column added or
    /// moved there must change here too.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), (ItemRarity)row.Int(), row.String(), row.DicText(), row.Int(), row.Int(), row.Int(),
        row.DicText());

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
