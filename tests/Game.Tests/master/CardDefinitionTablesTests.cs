/*
 * Reads the card, limited release and notice tables of the opened sample and checks which cards
 * each query tail finds. CardTails pairs a tail and its parameters with the expected ids, and one
 * theory runs them all. Values reach a tail in two ways: Tail writes them into the text, while
 * question marks are bound from the argument list. Readers offers the same tables by name to the
 * classes that walk the whole sample.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The card definition tables with the queries of the card lists: cards by id list, idol, rarity and release, and the worlds a card is limited to.</summary>
public sealed class CardDefinitionTablesTests : SampleTableTest<CardContent>
{
    /// <summary>A moment inside the sample window, as callers write the server time into a tail.</summary>
    private const long Now = LiveSample.WindowStart + 86400;

    /// <summary>
    /// A limited release is keyed by card and world together, the other two tables by card id
    /// alone.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card"] = new(key => CardMaster.Get((int)key[0]!), (tail, args) => CardMaster.Select(tail, args)),
        ["m_card_limited_release"] = new(key => CardLimitedReleaseMaster.Get((int)key[0]!, (World)key[1]!), (tail, args) => CardLimitedReleaseMaster.Select(tail, args)),
        ["m_card_notice"] = new(key => CardNoticeMaster.Get((int)key[0]!), (tail, args) => CardNoticeMaster.Select(tail, args)),
    };

    /// <summary>The card lists' tails with the cards each finds in the sample.</summary>
    public static TheoryData<string, object[], int[]> CardTails => new()
    {
        { Tail("WHERE id IN ({0})", "100002, 100004, 999999"), [], [100002, 100004] },
        { "WHERE idol_id = ?", [11], [CardSample.UnnamedCardId, CardSample.FutureCardId, CardSample.ElevenIdolsCardId(11)] },
        { "WHERE rarity IN (?, ?, ?)", [CardRarity.Normal, CardRarity.Rare, 15], [100003, 100004, 100007, 100008, 101007, 102007, 103007, CardSample.FutureCardId] },
        { "WHERE leader_skill_id IS NULL", [], [100004] },
        { Tail("WHERE album_no IS NOT NULL AND released_at <= {0}", Now), [], [.. AlbumCards()] },
        { Tail("WHERE idol_id = ? AND released_at <= {0} ORDER BY rarity DESC", Now), [1], [100001, CardSample.ElevenIdolsCardId(1), 101007] },
        { "WHERE released_at > ?", [(long)int.MaxValue], [CardSample.FutureCardId] },
    };

    [Theory]
    [MemberData(nameof(CardTails))]
    public void EachCardListsTailFindsItsCards(string tail, object[] args, int[] ids)
    {
        Open();

        // Ids are compared in sequence, so a tail without ORDER BY must yield its cards in the
        // order listed. An unknown id such as 999999 simply adds no row.
        Assert.Equal(ids, CardMaster.Select(tail, args).Select(card => card.Id));
    }

    [Fact]
    public void AReleasePastTheThirtyTwoBitRangeArrivesWhole()
    {
        Open();

        // The release lies above int.MaxValue, so a reader that narrowed the column to 32 bits
        // would return another number here.
        Assert.Equal(CardSample.FutureRelease, CardMaster.Get(CardSample.FutureCardId)!.ReleasedAt);
        // The same wide value must also survive being bound as a parameter, or the equality would
        // find no card.
        Assert.Equal([CardSample.FutureCardId], CardMaster.Select("WHERE released_at = ?", CardSample.FutureRelease).Select(card => card.Id));
    }

    [Fact]
    public void ACardReadsItsOptionalColumnsAsNoValueAndANameWithoutTextAsNull()
    {
        Open();

        var future = CardMaster.Get(CardSample.FutureCardId)!;
        var unnamed = CardMaster.Get(CardSample.UnnamedCardId)!;
        var first = CardMaster.Get(100001)!;

        // Empty optional ids have to arrive as null; a 0 would pass for a real id.
        Assert.Equal((18, null, null, null, null, $"gacha/bg_{CardSample.FutureCardId}"), (future.LeaderSkillId, future.FollowerSkillId, future.SubSkillId, future.AlbumNo, future.AdditionalContentFlowId, future.GachaBackgroundAssetPath));
        // The name column holds a text key. This card's key has no entry in the dictionary, which
        // gives a null name and no error.
        Assert.Equal((null, null), (unnamed.SuitId, unnamed.Name));
        Assert.Equal((100001, "【はじまりの歌】", "gacha/bg_100001", CardSample.FlowId), (first.SuitId, first.Name, first.GachaBackgroundAssetPath, first.AdditionalContentFlowId));
        Assert.False(CardMaster.Get(100008)!.CanExpend);
        Assert.True(CardMaster.Get(100007)!.CanExpend);
    }

    /// <summary>
    /// The three cases fix the worlds between them: the future card is limited to world 1, the
    /// unnamed card to 0 and 100010 to 11. A list of 0 and 9 therefore drops the future card and
    /// 100010, and a list with all of them drops none.
    /// </summary>
    [Theory]
    [InlineData("0, 9", new[] { CardSample.FutureCardId, 100010 })]
    [InlineData("1, 9", new[] { CardSample.UnnamedCardId, 100010 })]
    [InlineData("0, 1, 9, 11", new int[0])]
    public void TheCardsLimitedToOtherWorldsAreThoseOutsideTheClientsWorldList(string worlds, int[] dropped)
    {
        Open();

        // Both sides are sorted because the query promises no order.
        Assert.Equal(dropped.Order(), CardLimitedReleaseMaster.Select(Tail("WHERE world NOT IN ({0})", worlds)).Select(row => row.CardId).Order());
    }

    [Fact]
    public void ANoticeNamesItsCentrePictureAndACardWithoutOneHasNone()
    {
        Open();

        Assert.Equal("card/notice_100005", CardNoticeMaster.Get(100005)!.CenterImageAssetPath);
        Assert.Null(CardNoticeMaster.Get(100002));
        // The card has a row for this world and none for Jp, so Get must use both key parts.
        Assert.NotNull(CardLimitedReleaseMaster.Get(100010, World.Region202205));
        Assert.Null(CardLimitedReleaseMaster.Get(100010, World.Jp));
    }

    /// <summary>
    /// Works out the expected album cards from the sample's raw rows, repeating the tail's
    /// condition in memory. Index 9 is the album number and 15 the release time, so a change of
    /// column order has to be followed here. The release is unboxed as long and must be stored as
    /// one.
    /// </summary>
    private static IEnumerable<int> AlbumCards() =>
        Sample("m_card").Rows.Where(row => row[9] is not null && (long)row[15]! <= Now).Select(row => (int)row[0]!);
}
