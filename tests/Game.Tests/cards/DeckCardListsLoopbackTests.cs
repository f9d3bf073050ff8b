/*
 * Checks the lists DeckCardDM builds for the deck screens: the candidates for one slot, the
 * bulk-edit list with its fast reload, and the deck panel, along with the check of a typed deck
 * name character. Each case logs in a newly seeded player and reads decks and cards through DeckDM
 * and UserDM. Expected values are partly card ids fixed by the seed and partly computed by a
 * second route, the filter and sorter or a full rebuild, so changing the seeded deck breaks the
 * literal ones.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards;

/// <summary>
/// The deck screens' card lists over a logged-in starter: ten cards, the main deck 1 holding cards 1 to 7 with card 1
/// as its leader in slot 4, decks 2 to 10 empty.
/// </summary>
public sealed class DeckCardListsLoopbackTests : SampleMasterServerTest
{
    public DeckCardListsLoopbackTests() => LogInAs(new PlayerSeed());

    /// <summary>
    /// After the deck, the slot and whether it is emptied first come the card whose idol filters
    /// the list, the card expected at its head, and whether card 1 is offered.
    /// </summary>
    public static TheoryData<int, int, bool, int?, int?, bool> SlotChoices => new()
    {
        // A filled slot lists its own card first.
        { 1, 4, false, null, 1, true },
        { 1, 6, false, null, 5, true },
        // An empty slot of the main deck never offers the leader, which would leave its slot empty.
        { 1, 2, true, null, null, false },
        // Another deck's empty slot offers every card.
        { 2, 2, false, null, null, true },
        // The slot's own card stays only when it passes the filter.
        { 1, 4, false, 9, null, false },
    };

    [Theory]
    [MemberData(nameof(SlotChoices))]
    public void ASlotListsItsOwnCardFirstAndNeverTakesTheMainLeaderFromAnEmptySlot(int deckId, int slot, bool emptied, int? idolOfCard, int? first, bool offersLeader)
    {
        var deck = DeckDM.GetDeckByUserDeckId(deckId);
        // Slot 2 of deck 1 holds card 4 in the seed, so the main deck has an empty slot only once
        // this takes the card out.
        if (emptied)
        {
            deck = DeckCardDM.CorrectDeckCard(deck, null, slot);
        }

        var query = idolOfCard is { } card ? IdolQuery(IdolOf(card)) : Unfiltered;
        var deckCard = deck.Cards.Single(entry => entry.UserDeckCardIndexId == slot);

        var listed = DeckCardDM.GetDeckCards(deckCard, query, id => id == CardMasterOf(5)).Select(entry => entry.UserCardId).ToList();

        var own = deckCard.CardThumbnail?.UserCardId;
        // For slot 6 the own card 5 is taken out of the sorted ids here and put back at the head
        // below. For an emptied slot own is null, which excludes no id, and only card 1 is
        // dropped.
        var expected = UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, query).Where(id => id != own && (offersLeader || id != 1)).ToList();
        if (first is { } head)
        {
            Assert.Equal(head, listed[0]);
            expected.Insert(0, head);
        }

        Assert.Equal(expected, listed);
        Assert.Equal(offersLeader, listed.Contains(1));
    }

    [Fact]
    public void ACandidateKnowsItsMissionMarkAndWhetherItSitsInTheDeck()
    {
        var slot = DeckDM.GetDeckByUserDeckId(1).Cards.Single(entry => entry.UserDeckCardIndexId == 4);

        // Building the dictionary throws on a repeated id, so this also checks that no card is
        // listed twice.
        var listed = DeckCardDM.GetDeckCards(slot, Unfiltered, id => id == CardMasterOf(5)).ToDictionary(entry => entry.UserCardId);

        Assert.Equal([5], listed.Values.Where(entry => entry.IsTargetEffect).Select(entry => entry.UserCardId));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], listed.Values.Where(entry => entry.InDeck).Select(entry => entry.UserCardId).Order());
    }

    /// <summary>
    /// The columns are the card selected in the list, the deck whose slot 1 is given card 9, and
    /// whether arrows are shown.
    /// </summary>
    public static TheoryData<int?, int, bool> Selections => new()
    {
        { null, 2, false },
        { null, 1, true },
        { 8, 1, true },
        { 2, 3, true },
        { 10, 2, false },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void AFastReloadMarksTheListAsAFullRebuildWould(int? selected, int deckId, bool showArrow)
    {
        // The previous list is made from the unedited deck 1, with no selection or arrows, so its
        // marks are stale for the edited deck. With deck 2, for instance, cards 1 to 7 must lose
        // their slot numbers and card 9 must gain slot 1.
        var before = DeckDM.GetDeckByUserDeckId(1);
        var previous = DeckCardDM.GetBulkListCards(before, null, Unfiltered, false);
        var edited = DeckCardDM.CorrectDeckCard(DeckDM.GetDeckByUserDeckId(deckId), new CardThumbnail(9), 1);
        var selectedCard = selected is { } id ? new CardThumbnail(id) : null;

        var fast = DeckCardDM.GetBulkListCardsFast(previous, selectedCard, edited, showArrow);
        var full = DeckCardDM.GetBulkListCards(edited, selectedCard, Unfiltered, showArrow);

        Assert.Equal(full.Select(Marks), fast.Select(Marks));
        Assert.Equal(previous.Select(card => card.UserCardId), fast.Select(card => card.UserCardId));
    }

    [Fact]
    public void TheFastReloadKeepsTheOrderOfTheListItWasGiven()
    {
        var previous = DeckCardDM.GetBulkListCards(DeckDM.GetDeckByUserDeckId(2), null, Unfiltered, false);
        // A full rebuild would sort ascending again, so a reversed list tells a kept order from a
        // fresh sort.
        previous.Reverse();

        var fast = DeckCardDM.GetBulkListCardsFast(previous, new CardThumbnail(4), DeckDM.GetDeckByUserDeckId(1), true);

        Assert.Equal(previous.Select(card => card.UserCardId), fast.Select(card => card.UserCardId));
        Assert.Equal([4], fast.Where(card => card.IsSelect).Select(card => card.UserCardId));
        // A DeckCardIndex of -1 means the card is not in the deck.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], fast.Where(card => card.DeckCardIndex != -1).Select(card => card.UserCardId).Order());
        // Arrows were asked for in the call above, yet cards already in the deck show no
        // comparison.
        Assert.All(fast.Where(card => card.DeckCardIndex != -1), card => Assert.False(card.IsShowCompare));
    }

    /// <summary>
    /// The flags run by slot from 1 to 7. Slot 6 given with card 1 sets only the sixth, although
    /// card 1 sits in slot 4. Card 2 alone sets the third, the slot it sits in, and card 9 sets
    /// none because deck 1 does not hold it.
    /// </summary>
    public static TheoryData<int?, int?, bool[]> DeckSelections => new()
    {
        { null, null, [false, false, false, false, false, false, false] },
        // A selected slot decides by its number.
        { 6, 1, [false, false, false, false, false, true, false] },
        // Without a selected slot the slot holding the selected list card is marked.
        { null, 2, [false, false, true, false, false, false, false] },
        { null, 9, [false, false, false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(DeckSelections))]
    public void TheDeckPanelListsEverySlotInOrderWithItsSelection(int? selectedSlot, int? selectedCard, bool[] selection)
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);
        // The slot is given no card, so only its number can decide the selection.
        var slot = selectedSlot is { } number ? new DeckCardDM.BulkEditDeckCard(null, number, true) : null;

        var panel = DeckCardDM.GetBulkDeckCards(deck, slot, selectedCard is { } id ? new CardThumbnail(id) : null);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], panel.Select(entry => entry.DeckCardIndex));
        Assert.Equal([6, 4, 2, 1, 3, 5, 7], panel.Select(entry => entry.CardThumbnail?.UserCardId));
        Assert.Equal(selection, panel.Select(entry => entry.IsSelect));
    }

    /// <summary>
    /// A refused character comes back as a question mark rather than being dropped; the refused
    /// cases are the angle bracket, a tab and the control character U+0080.
    /// </summary>
    [Theory]
    [InlineData('A', 'A')]
    [InlineData('あ', 'あ')]
    [InlineData('<', '?')]
    [InlineData('\t', '?')]
    [InlineData('\u0080', '?')]
    public void ADeckNameTakesTheTypedCharacterOrItsReplacement(char typed, char inserted)
    {
        Assert.Equal(inserted, DeckCardDM.ValidateDeckName("主力", 1, typed));
    }

    private static FilterSorterQuery Unfiltered => new([], null, SortOrder.Asc);

    private static FilterSorterQuery IdolQuery(int idolId) => new(new() { [FilterCondType.Idol] = [new IdolFilterCondition(idolId)] }, null, SortOrder.Asc);

    /// <summary>
    /// Indexes directly, so an id the player does not own throws instead of giving a default.
    /// </summary>
    private static int CardMasterOf(int userCardId) => UserDM.UserCardById[userCardId]!.CardMasterId;

    private static int IdolOf(int userCardId) => CardStatusDM.Card(CardMasterOf(userCardId)).IdolId;

    /// <summary>
    /// The card's id is left out, which is why the fast reload's ids are compared separately. A
    /// mark added to the list card must be added here too, or the reload is not checked on it.
    /// </summary>
    private static (int, bool, bool, bool, bool) Marks(DeckCardDM.BulkEditListCard card) => (card.DeckCardIndex, card.IsSelect, card.IsShowCompare, card.CompareUp, card.CompareDown);
}
