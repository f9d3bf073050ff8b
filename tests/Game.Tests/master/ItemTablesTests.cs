/*
 * Checks the item tables by following the lookups their callers make: from an idol or attribute to
 * a piece, from a support item to its description, and from a type number to a medal. The tests
 * read the card sample, except for one that writes its own row to hold a very late expiry. Readers
 * offers the same tables to callers that know only a table name and untyped key values.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The item tables with the queries their callers run: the piece that opens a card's content, support items and their descriptions, medals.</summary>
public sealed class ItemTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// A piece is tied to an idol or to an attribute, so each kind has its own tail; the item type
    /// is bound first in both.
    /// </summary>
    private const string ByIdol = "WHERE content_unlock_item_type = ? AND idol_id = ?";
    private const string ByAttribute = "WHERE content_unlock_item_type = ? AND live_attribute = ?";

    /// <summary>
    /// The key casts unbox, so the plain ids must be boxed ints, while a medal's key is cast to
    /// MedalType.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_content_unlock_item"] = new(key => ContentUnlockItemMaster.Get((int)key[0]!), (tail, args) => ContentUnlockItemMaster.Select(tail, args)),
        ["m_support_item"] = new(key => SupportItemMaster.Get((int)key[0]!), (tail, args) => SupportItemMaster.Select(tail, args)),
        ["m_support_item_info"] = new(key => SupportItemInfoMaster.Get((int)key[0]!), (tail, args) => SupportItemInfoMaster.Select(tail, args)),
        ["m_card_exp_item"] = new(key => CardExpItemMaster.Get((int)key[0]!), (tail, args) => CardExpItemMaster.Select(tail, args)),
        ["m_medal_type_setting"] = new(key => MedalTypeSettingMaster.Get((MedalType)key[0]!), (tail, args) => MedalTypeSettingMaster.Select(tail, args)),
        ["m_extra_card"] = new(key => ExtraCardMaster.Get((int)key[0]!), (tail, args) => ExtraCardMaster.Select(tail, args)),
    };

    [Fact]
    public void AnIdolPieceIsFoundByItsIdolAndAnAttributePieceByItsAttributeOnly()
    {
        Open();

        Assert.Equal([101], ContentUnlockItemMaster.Select(ByIdol, ContentUnlockItemType.Idol, 1).Select(item => item.Id));
        Assert.Equal([5], ContentUnlockItemMaster.Select(ByAttribute, ContentUnlockItemType.Small, LiveAttribute.Attribute2).Select(item => item.Id));
        // Small pieces have no idol, and a null idol_id does not equal 1, so the search finds
        // nothing even though small pieces exist.
        Assert.Empty(ContentUnlockItemMaster.Select(ByIdol, ContentUnlockItemType.Small, 1));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], ContentUnlockItemMaster.Select("WHERE idol_id IS NULL").Select(item => item.Id));
        Assert.Equal(("ピース（特大）", null), (ContentUnlockItemMaster.Get(4)!.Name, ContentUnlockItemMaster.Get(4)!.IdolId));
    }

    [Fact]
    public void ASupportItemLeadsToItsDescription()
    {
        Open();

        var item = SupportItemMaster.Get(1)!;
        // The description is reached through the item's ItemInfoId, not through the item's own id,
        // since the two tables have separate keys.
        var info = SupportItemInfoMaster.Get(item.ItemInfoId)!;

        // Null means the item has no expiry; it must not turn into 0, which would be a real moment
        // in the past.
        Assert.Null(item.ExpiredAt);
        Assert.Equal(LiveSample.WindowEnd, SupportItemMaster.Get(2)!.ExpiredAt);
        Assert.Equal(("<img src=\"Sprites/Inline/item/support_small\"/>", SupportItemEffectType.UserExpUpValue, 100, 3600), (info.SmallInlineImageTag, info.EffectType, info.EffectValue, info.EffectValidTime));
    }

    [Fact]
    public void AnExpiryPastTheThirtyTwoBitRangeKeepsItsValue()
    {
        // The row holds the id, the expiry and the description's id. Cut to 32 bits, 4102444800
        // would become -192522496, so the equality below proves that the full value survives.
        Open(Untyped("m_support_item", [1, 4102444800L, 1]));

        Assert.Equal(4102444800L, SupportItemMaster.Get(1)!.ExpiredAt);
    }

    [Fact]
    public void MedalsAreFoundByTheirTypeNumber()
    {
        Open();

        // ToDictionary throws on a repeated key, so this also requires one row for each medal
        // type.
        var medals = MedalTypeSettingMaster.Select(string.Empty).ToDictionary(medal => medal.MedalType);

        Assert.Equal("プレミアメダル", MedalTypeSettingMaster.Get(MedalType.Premier)!.Name);
        // The plain number 30 is bound here, not the enum, which ties MedalType.Silver to the
        // number stored in the table.
        Assert.Equal(MedalType.Silver, MedalTypeSettingMaster.Select("WHERE medal_type = ?", 30).Single().MedalType);
        Assert.Equal(("シルバーメダル", ItemRarity.Normal), (medals[MedalType.Silver].Name, medals[MedalType.Silver].ItemRarity));
        Assert.Equal(("レッスンブック", "item/lesson_02", 500), (CardExpItemMaster.Get(2)!.Name, CardExpItemMaster.Get(2)!.ThumnailAssetPath, CardExpItemMaster.Get(2)!.CardExp));
        Assert.Equal((1, 2, "特別衣装"), (ExtraCardMaster.Get(CardSample.ExtraCardId)!.IdolId, ExtraCardMaster.Get(CardSample.ExtraCardId)!.SuitId, ExtraCardMaster.Get(CardSample.ExtraCardId)!.Name));
    }
}
