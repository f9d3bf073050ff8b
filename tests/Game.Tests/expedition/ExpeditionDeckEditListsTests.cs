/*
 * Checks how the expedition deck editor marks, filters and refreshes its card lists. The
 * constructor logs in a seeded player and builds the edited deck, which the tests pass to
 * ExpeditionDM together with a bonus from IdolBonus and filters from Query. Positions are counted
 * from 1 while the lists are indexed from 0, and a 0 in a deck's id array is an empty position.
 * Cards are named by user card id, not by master card id.
 */
using Game.Tests.Foundation;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition;

/// <summary>
/// The deck editor's lists over the showcase player's 40 cards, with expedition 2 finished holding user card 9 and the
/// edited deck of expedition 1 holding 5 in position 3 and 14 in position 6; idol 5's cards are 5, 24 and 25 (100005) and 15 and 33 (105007).
/// </summary>
public sealed class ExpeditionDeckEditListsTests : Net.SampleMasterServerTest
{
    /// <summary>
    /// A regulation without targets admits every card, which is why the list test expects each card
    /// to pass. The instance is shared by the tests, so none may add a target to it.
    /// </summary>
    private static readonly ExpeditionDM.ExpeditionRegulationInfo NoRegulation = new();

    private readonly ExpeditionDeck _deck;

    public ExpeditionDeckEditListsTests()
    {
        // The showcase rows are kept and one expedition row is added that holds card 9. The login
        // precedes CreateDeck, which refers to the player's cards by id.
        var seed = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        LogInAs(new PlayerSeed { Status = seed.Status, Rows = [.. seed.Rows, Row(2, ExpeditionStatus.Finish, 1, 2, userCardIds: [9])] });
        _deck = ExpeditionDM.CreateDeck(1, [0, 0, 5, 0, 0, 14, 0], IdolBonus(5), NoRegulation);
    }

    /// <summary>
    /// The two narrowing conditions split the list: 5 bonus cards and 35 others make up the 40.
    /// </summary>
    public static TheoryData<CardHasBonusFilterCond, int> BonusFilters => new()
    {
        { CardHasBonusFilterCond.All, 40 },
        { CardHasBonusFilterCond.HasBonus, 5 },
        { CardHasBonusFilterCond.NotHasBonus, 35 },
    };

    /// <summary>
    /// With position 3 and card 5 given, position 6 is not selected. Without a position the card
    /// decides: 5 matches position 3, but neither position 6, which holds 14, nor the empty
    /// position 1. With neither given nothing is selected.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, true)]
    [InlineData(3, 5, 6, false)]
    [InlineData(null, 5, 3, true)]
    [InlineData(null, 5, 6, false)]
    [InlineData(null, 5, 1, false)]
    [InlineData(null, null, 3, false)]
    public void APositionSelectedInTheDeckViewDecidesBeforeTheCardSelectedInTheList(int? selectedPosition, int? selectedCard, int position, bool isSelected)
    {
        var fromDeckView = selectedPosition is { } at ? ExpeditionDM.GetBulkDeckCards(_deck, null, null)[at - 1] : null;
        var card = selectedCard is { } id ? new CardThumbnail(id) : null;

        // The single check and the built deck list must agree, so both are held to the same
        // expectation.
        Assert.Equal(isSelected, ExpeditionDM.CheckIsSelected(_deck.Cards[position - 1], fromDeckView, card));
        Assert.Equal(isSelected, ExpeditionDM.GetBulkDeckCards(_deck, fromDeckView, card)[position - 1].IsSelect);
    }

    [Fact]
    public void TheListMarksPositionsSelectionBonusAndCardsAwayAndTheFastRefreshKeepsTheMarks()
    {
        var listed = ExpeditionDM.GetBulkListCards(_deck, new CardThumbnail(14), IdolBonus(5), NoRegulation, Query([]));
        var byId = listed.ToDictionary(card => card.UserCardId);

        Assert.Equal(40, listed.Count);
        // Card 9 is not in the edited deck, so its index is -1, while InDeck is true for it alone:
        // that mark means a card held by another expedition, not one in this deck.
        Assert.Equal((3, 6, -1), (byId[5].DeckCardIndex, byId[14].DeckCardIndex, byId[9].DeckCardIndex));
        Assert.Equal([14], listed.Where(card => card.IsSelect).Select(card => card.UserCardId));
        Assert.Equal([5, 15, 24, 25, 33], listed.Where(card => card.IsBonus).Select(card => card.UserCardId).Order());
        Assert.Equal([9], listed.Where(card => card.InDeck).Select(card => card.UserCardId));
        Assert.All(listed, card => Assert.True(card.IsRegulationPass));

        // Card 9 goes into the empty position 1 and leaves 5 and 14 where they were. The fast
        // refresh gets no bonus, regulation or query; it takes the earlier list and renews
        // position and selection, so the bonus, away and level values must carry over from that
        // list.
        var moved = ExpeditionDM.CorrectDeckCard(_deck, new CardThumbnail(9), 1, IdolBonus(5), NoRegulation);
        var refreshed = ExpeditionDM.GetBulkListCardsFast(listed, new CardThumbnail(5), moved).ToDictionary(card => card.UserCardId);

        Assert.Equal((1, 3, 6), (refreshed[9].DeckCardIndex, refreshed[5].DeckCardIndex, refreshed[14].DeckCardIndex));
        Assert.Equal((true, false), (refreshed[5].IsSelect, refreshed[14].IsSelect));
        Assert.Equal((true, true, false), (refreshed[9].InDeck, refreshed[24].IsBonus, refreshed[9].IsBonus));
        Assert.Equal(byId[9].Level, refreshed[9].Level);
    }

    [Theory]
    [MemberData(nameof(BonusFilters))]
    public void TheBonusFilterKeepsTheBonusCardsTheOthersOrAll(CardHasBonusFilterCond condition, int count)
    {
        var query = Query(new() { [FilterCondType.CardHasBonus] = [new CardHasBonusFilterCondition(condition)] });

        Assert.Equal(count, ExpeditionDM.GetBulkListCards(_deck, null, IdolBonus(5), NoRegulation, query).Count);
        // With an empty bonus no card counts as a bonus card: HasBonus keeps 0, and the other two
        // conditions keep all 40.
        Assert.Equal(condition == CardHasBonusFilterCond.HasBonus ? 0 : 40, ExpeditionDM.FilterAndSortUserCardIdsForBulkListCards(UserDM.UserCardById.Keys, query, new ExpeditionDM.ExpeditionBonusInfo()).Count());
    }

    [Fact]
    public void AnEmptyBonusGroupDoesNotNarrowAndAnUnknownConditionIsRefused()
    {
        // A group with no conditions means no restriction, not a filter that nothing can pass.
        var empty = Query(new() { [FilterCondType.CardHasBonus] = [] });

        Assert.Equal(40, ExpeditionDM.FilterAndSortUserCardIdsForBulkListCards(UserDM.UserCardById.Keys, empty, IdolBonus(5)).Count());
        // ToList enumerates the result, so the exception is also raised if the filter runs lazily.
        Assert.Throws<NotImplementedException>(() => ExpeditionDM.ApplyCardHasBonusFilter([1], new CardHasBonusFilterCondition((CardHasBonusFilterCond)3), IdolBonus(5)).ToList());
    }

    [Fact]
    public void AnUnsupportedGroupIsLoggedAndPassedOverWhileTheOthersFilter()
    {
        // Reporting starts before the filter runs so that its message lands in this folder. The
        // last message is read, cut down to the text after its final colon.
        var folder = CrashReports.StartCrashReports();
        var query = Query(new()
        {
            [FilterCondType.Deck] = [new DeckFilterCondition(ToggleFilterCond.On)],
            [FilterCondType.Idol] = [new IdolFilterCondition(5)],
        });

        var ids = ExpeditionDM.FilterAndSortUserCardIdsForBulkListCards(UserDM.UserCardById.Keys, query, new ExpeditionDM.ExpeditionBonusInfo()).ToList();

        // The unsupported deck group neither empties the result nor stops the idol group, which
        // leaves idol 5's five cards.
        Assert.Equal([5, 15, 24, 25, 33], ids.Order());
        Assert.Equal("This FilterCondType is not supported for card filter", CrashReports.CrashMessages(folder)[^1].Split(": ")[^1]);
    }

    [Fact]
    public void TheDetailShowsTheFilledPositionsOnlyWithTheirBonusMarks()
    {
        var deck = ExpeditionDM.CreateDeck(1, [0, 5, 0, 0, 14, 0, 0], IdolBonus(5), NoRegulation);

        var thumbnails = ExpeditionDM.GetExpeditionDetailCardThumbnails(deck);

        // Empty positions stay as null entries, so the result keeps seven places and index 1 is
        // still position 2. Card 5 carries the bonus through its idol and card 14 does not.
        Assert.Equal([null, 5, null, null, 14, null, null], thumbnails.Select(thumbnail => thumbnail?.UserCardId));
        Assert.Equal((true, false), (thumbnails[1]!.IsBonus, thumbnails[4]!.IsBonus));
        Assert.Equal(new CardThumbnail(5).Level, thumbnails[1]!.Level);
    }

    /// <summary>
    /// The null card id makes the bonus cover the whole idol, so idol 5 gives five bonus cards
    /// across two master cards.
    /// </summary>
    private static ExpeditionDM.ExpeditionBonusInfo IdolBonus(int idolId)
    {
        var bonus = new ExpeditionDM.ExpeditionBonusInfo();
        bonus.AddBonusTarget([new(1, 1, idolId, null)]);
        return bonus;
    }

    /// <summary>
    /// No sorter is given, so tests that compare ids order them first.
    /// </summary>
    private static FilterSorterQuery Query(Dictionary<FilterCondType, List<IFilterSorterCondition>> filters) => new(filters, null, SortOrder.Asc);
}
