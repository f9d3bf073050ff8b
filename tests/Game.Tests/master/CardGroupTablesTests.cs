/*
 * Follows the links between the card group tables in the opened sample: from a group to its member
 * cards, and from a member card back to its group and that group's pictures.
 * CardGroupContentMaster is the link, keyed by group and card, while the group and picture tables
 * are keyed by group id alone. A group may lack a picture row, and a card may belong to no group.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The card group tables with the queries of the member choice and of a member card's group pictures.</summary>
public sealed class CardGroupTablesTests : SampleTableTest<CardContent>
{
    private const int Pictured = CardSample.PicturedGroupId;
    /// <summary>
    /// This group has members, a name and a rarity but no picture row.
    /// </summary>
    private const int Unpictured = 2;

    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_group"] = new(key => CardGroupMaster.Get((int)key[0]!), (tail, args) => CardGroupMaster.Select(tail, args)),
        ["m_card_group_content"] = new(key => CardGroupContentMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardGroupContentMaster.Select(tail, args)),
        ["m_card_group_image"] = new(key => CardGroupImageMaster.Get((int)key[0]!), (tail, args) => CardGroupImageMaster.Select(tail, args)),
    };

    [Fact]
    public void AGroupListsItsMembersAndAnswersWhetherACardBelongs()
    {
        Open();

        // Members are compared in sequence although the tail has no ORDER BY, so the sample's row
        // order counts.
        Assert.Equal([101007, 102007, 103007], CardGroupContentMaster.Select("WHERE group_id = ?", Pictured).Select(member => member.CardId));
        Assert.NotNull(CardGroupContentMaster.Get(Unpictured, 105007));
        // Card 105007 is a member of the other group, so a lookup that ignored the group id would
        // wrongly find it here.
        Assert.Null(CardGroupContentMaster.Get(Pictured, 105007));
        // No card is in two groups. Taking the first row for a card, as the next test does, is
        // sound only while this holds.
        Assert.All(CardGroupContentMaster.Select(string.Empty).GroupBy(member => member.CardId), group => Assert.Single(group));
    }

    [Fact]
    public void AMemberFindsItsGroupsPicturesAndAGroupWithoutPicturesHasNone()
    {
        Open();

        // Going from card to group needs a query, as Get wants both key parts; First throws if the
        // card has no group.
        var group = CardGroupContentMaster.Select("WHERE card_id = ?", 102007).First().GroupId;
        var image = CardGroupImageMaster.Get(group)!;
        var other = CardGroupContentMaster.Select("WHERE card_id = ?", 104007).First().GroupId;

        // The mask is the one path of this picture row that is empty, and it must arrive as null.
        Assert.Equal((Pictured, "Textures/card/group_01", "Textures/card/group_01_small", null), (group, image.CardAssetPath, image.CardSmallAssetPath, image.CardMaskAssetPath));
        Assert.Equal(("Textures/card/group_01_thumb", "Textures/card/group_01_thumb_bg"), (image.ThumbnailSmallAssetPath, image.ThumbnailSmallBackgroundAssetPath));
        Assert.Null(CardGroupImageMaster.Get(other));
        // A card outside all groups gives an empty sequence, where First would throw.
        Assert.Empty(CardGroupContentMaster.Select("WHERE card_id = ?", 100001));
    }

    [Fact]
    public void AGroupShowsItsOwnRarityAttributeAndNameText()
    {
        Open();

        var group = CardGroupMaster.Get(Unpictured)!;

        Assert.Equal((CardRarity.UltraRare, LiveAttribute.Attribute2, "きらめきステージセット"), (group.Rarity, group.LiveAttribute, group.Name));
        // The names are looked up from text keys, so this also shows that each group's key has its
        // text.
        Assert.Equal(["はじめてのステージセット", "きらめきステージセット", "ひだまりステージセット", "みんなのステージセット"], CardGroupMaster.Select(string.Empty).Select(row => row.Name));
    }
}
