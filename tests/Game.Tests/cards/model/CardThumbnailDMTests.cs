/*
 * Checks how CardThumbnailDM turns lists of user card or garage ids into thumbnails. A query's
 * sort key decides which value a thumbnail shows, three flags decide which kinds of use mark a
 * card as in use, and the order of the ids passed in is kept. The result of GetCardThumbnails is
 * evaluated lazily, so tests that need stable instances, or errors raised while building, call
 * ToList. Marks and Query wrap the argument lists that the tests repeat.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Cards.Model;

/// <summary>The thumbnail lists of the showcase player's cards: the value by sort key, input order, in-use marks and missing rows.</summary>
public sealed class CardThumbnailDMTests : SampleMasterServerTest
{
    public CardThumbnailDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    /// <summary>
    /// Pairs a sort key with the value type expected under the card. Id, rarity and grade have no
    /// value of their own and fall back to the level, and the skill effect key shows the leader
    /// skill.
    /// </summary>
    public static TheoryData<SortCond, CardThumbnailInfoType> SortKeys() => new()
    {
        { SortCond.Id, CardThumbnailInfoType.Level },
        { SortCond.AbilityTotal, CardThumbnailInfoType.AbilityTotal },
        { SortCond.Ability1, CardThumbnailInfoType.Ability1 },
        { SortCond.Ability2, CardThumbnailInfoType.Ability2 },
        { SortCond.Ability3, CardThumbnailInfoType.Ability3 },
        { SortCond.Acquired, CardThumbnailInfoType.Acquired },
        { SortCond.Level, CardThumbnailInfoType.Level },
        { SortCond.Rarity, CardThumbnailInfoType.Level },
        { SortCond.Grade, CardThumbnailInfoType.Level },
        { SortCond.SkillLevel, CardThumbnailInfoType.SkillLevel },
        { SortCond.SubSkillLevel, CardThumbnailInfoType.SubSkillLevel },
        { SortCond.SkillEffect, CardThumbnailInfoType.LeaderSkill },
    };

    [Theory]
    [MemberData(nameof(SortKeys))]
    public void TheSortKeyChoosesTheValueUnderEveryCard(SortCond sort, CardThumbnailInfoType type)
    {
        var thumbnails = CardThumbnailDM.GetCardThumbnails([1, 2, 3], Query(sort), true, false, false).ToList();

        // The mapping is checked twice, once by asking for it directly and once through the
        // thumbnails really built, so the two cannot drift apart.
        Assert.Equal(type, CardThumbnailDM.GetThumbnailInfoTypeByQuery(Query(sort)));
        Assert.All(thumbnails, thumbnail => Assert.Equal(type, thumbnail.Info!.GetCardThumbnailInfoType()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void ASortKeyOfNoCardListFails(int sort)
    {
        // The lambda does not enumerate the result, so this also requires the bad key to be
        // refused at the call itself and not on first use.
        var error = Assert.Throws<NotImplementedException>(() => CardThumbnailDM.GetCardThumbnails([1], Query((SortCond)sort), true, true, true));

        Assert.Equal("ソートタイプが未実装または不正です", error.Message);
        // A null query is valid and means the level.
        Assert.Equal(CardThumbnailInfoType.Level, CardThumbnailDM.GetThumbnailInfoTypeByQuery(null));
    }

    [Fact]
    public void TheListKeepsTheInputOrderAndEachPassBuildsNewThumbnails()
    {
        int[] ids = [25, 3, 40, 1, 17];

        // Left without ToList on purpose of the check below: two calls of First run the sequence
        // twice and must give two different objects.
        var list = CardThumbnailDM.GetCardThumbnails(ids, null, true, true, true);
        var garage = CardThumbnailDM.GetGarageCardThumbnails([1003, ShowcaseCards.FirstGarageId], null).ToList();

        Assert.Equal(ids, list.Select(thumbnail => thumbnail.UserCardId));
        Assert.NotSame(list.First(), list.First());
        Assert.Equal([1003, ShowcaseCards.FirstGarageId], garage.Select(thumbnail => thumbnail.UserCardId));
        // Entry 1003 wears no crown, while the first garage entry has step 2 adopted and so wears
        // gold.
        Assert.Equal([null, CrownType.Gold], garage.Select(thumbnail => thumbnail.Crown));
        Assert.All(garage, thumbnail => Assert.False(thumbnail.InDeck));
        Assert.Equal(ids, CardThumbnailDM.GetThumbnailStavesAsEnumerable(ids).Select(staff => staff.UserCard.Id));
    }

    [Fact]
    public void InUseMarksFollowTheFlagsDecksRentalsAndExpeditions()
    {
        // 5 sits in decks, 10 is rented for attribute 2, 11 is the favourite card, 12 is on a running expedition.
        var model = Wendrel.State.Inst!.UserModel;
        // These edits need the user model that the login in the constructor set up.
        model.UserStatus!.Attribute2RentalUserCardId = 10;
        model.UserStatus.FavoriteUserCardId = 11;
        model.UserExpeditionDeckById = new() { [1] = new UserExpeditionDeck { ExpeditionId = 1, Status = ExpeditionStatus.Running, UserCardId1 = 12 } };
        int[] ids = [5, 10, 11, 12, 13];

        // With the three flags off, even cards that are in use stay unmarked. User card 13 is in
        // none of the uses and serves as the control in every line.
        Assert.Equal([false, false, false, false, false], Marks(ids, false, false, false));
        Assert.Equal([true, false, false, false, false], Marks(ids, true, false, false));
        Assert.Equal([false, true, FavouriteCounts(), false, false], Marks(ids, false, true, false));
        Assert.Equal([false, false, false, true, false], Marks(ids, false, false, true));
        Assert.Equal([true, true, FavouriteCounts(), true, false], Marks(ids, true, true, true));
    }

    [Fact]
    public void TheAtOnceFormFailsOnAMissingRowWhereTheJoinFormDropsTheCard()
    {
        // User card 41 shows 100002 at the second step, which it has no picture for.
        UserDM.UserCardById[41] = new UserCard { Id = 41, CardMasterId = 100002, Level = 1, Grade = 1, CurrentCardImageStep = CardImageStep.Step2 };

        // One card without a picture row makes the whole list fail, user card 1 included.
        Assert.Throws<KeyNotFoundException>(() => CardThumbnailDM.GetCardThumbnails([1, 41], null, true, true, true).ToList());
        // The join form skips user card 41 and keeps the others in their order. An id without any
        // user card, such as 999, is still an error there.
        Assert.Equal([1, 2], CardThumbnailDM.GetThumbnailStavesAsEnumerable([1, 41, 2]).Select(staff => staff.UserCard.Id));
        Assert.Throws<KeyNotFoundException>(() => CardThumbnailDM.GetThumbnailStavesAsEnumerable([1, 999]).ToList());
        Assert.Throws<KeyNotFoundException>(() => CardThumbnailDM.GetGarageThumbnailStaves([999]));
    }

    /// <summary>The favourite card counts as rented once rental cards can be chosen; before, the main deck's centre does.</summary>
    private static bool FavouriteCounts() => UserDM.FavoriteUserCardId == 11;

    /// <summary>
    /// The flags stand for decks, rentals and expeditions, in that order; the result has one mark
    /// per id, in the order of the ids.
    /// </summary>
    private static List<bool> Marks(int[] ids, bool deck, bool rental, bool expedition) =>
        [.. CardThumbnailDM.GetCardThumbnails(ids, null, deck, rental, expedition).Select(thumbnail => thumbnail.InDeck)];

    /// <summary>
    /// The filter list is empty, so the sort key is the one thing that differs between queries.
    /// </summary>
    private static FilterSorterQuery Query(SortCond sort) => new([], new SorterInfoCondition(sort), SortOrder.Desc);
}
