/*
 * Checks the models behind deck editing: the before and after preview of a swap, slot and
 * selection queries, and the candidate lists for one slot, for bulk editing and for expeditions.
 * The tests read deck 1 and build candidates through CardThumbnailDM, which compares ability
 * totals with a slot's or the selected card and marks those already in use. Cards in a deck is
 * indexed from zero, while the slot numbers that the queries and lists return start at one, with
 * -1 for a card not in the deck. The expedition test puts its own running deck, bonuses and
 * regulations in place first.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.Cards.Model;

/// <summary>The swap preview, the deck lists' items and their builders over the showcase player's deck 1 (user cards 9, 5, 14, 1, 16, none, 3).</summary>
public sealed class DeckCardDMTests : SampleMasterServerTest
{
    public DeckCardDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    [Fact]
    public void SwappingIntoAnEmptySlotShowsNothingBeforeAndTheCandidatesCrownedAbilitiesAfter()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);

        // Index 5 is the sixth slot, the empty one, so the Before side has no thumbnail, a total
        // of 0 and null texts.
        var preview = new CardSwapPreview(deck.Cards[5], new CardThumbnail(1));

        Assert.Equal((null, 0, null, null), (preview.Before.Thumbnail, preview.Before.TotalAbility, preview.Before.SkillDetail, preview.Before.LeaderSkillDetail));
        Assert.Equal((725, 665, 740), (preview.After.Ability1, preview.After.Ability2, preview.After.Ability3));
        // Without a second side the text says that no card is set. When the other side is given,
        // in either order, it says that the card is being removed.
        Assert.Equal("カードが設定されていません", SwapDeckCardPreviewDM.GetBlankNodeText(preview.Before, null));
        Assert.Equal("カードを外します", SwapDeckCardPreviewDM.GetBlankNodeText(preview.After, preview.Before));
        Assert.Equal("カードを外します", SwapDeckCardPreviewDM.GetBlankNodeText(preview.Before, preview.After));

        // 100004 has no leader skill.
        Assert.Equal("リーダースキルはありません", new CardSwapPreview(deck.Cards[0], new CardThumbnail(4)).After.LeaderSkillDetail);
    }

    [Fact]
    public void DeckQueriesFindTheSlotTheSelectionAndNoneForOthers()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);
        var selected = new CardThumbnail(5);

        // User card 1 is fourth in the deck and 5 is second; 2 is not in it, hence -1.
        Assert.Equal((4, 2, -1), (DeckCardDM.ContainsCard(deck, 1), DeckCardDM.ContainsCard(deck, 5), DeckCardDM.ContainsCard(deck, 2)));
        Assert.Equal((true, false, false), (DeckCardDM.IsSelectedCard(selected, 5), DeckCardDM.IsSelectedCard(selected, 1), DeckCardDM.IsSelectedCard(null, 5)));
        Assert.True(DeckCardDM.CheckIsSelected(deck.Cards[1], selected, null));
        Assert.False(DeckCardDM.CheckIsSelected(deck.Cards[5], selected, null));
        // Once a selected slot is given, its number decides and the selected card is ignored. Slot
        // 6 is selected although it is empty, and the slot holding user card 5 no longer is.
        Assert.True(DeckCardDM.CheckIsSelected(deck.Cards[5], selected, new DeckCardDM.BulkEditDeckCard(null, 6, true)));
        Assert.False(DeckCardDM.CheckIsSelected(deck.Cards[1], selected, new DeckCardDM.BulkEditDeckCard(null, 6, true)));
    }

    [Fact]
    public void SlotCandidatesCompareWithTheSlotsCardAndMarkOnlyThisDecksCards()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);

        // Slot 7 holds 3 (1260); 14 has 1245, 3 itself the same total, 9 has 1810, 2 (1350) sits in deck 2 only.
        var candidates = CardThumbnailDM.GetDeckCardThumbnails([14, 3, 9, 2], null, deck.Cards[6], cardId => cardId == 100009).ToList();
        // An empty slot has no total to compare with, so neither arrow shows, but 14 is still
        // marked because deck 1 holds it.
        var empty = CardThumbnailDM.GetDeckCardThumbnails([14], null, deck.Cards[5], null).Single();
        // With null as its first argument the slot belongs to no saved deck, so 14 is not marked
        // even though deck 1 holds it.
        var unsaved = CardThumbnailDM.GetDeckCardThumbnails([14], null, new DeckCard(null, 1, null, false, false), null).Single();

        Assert.Equal([14, 3, 9, 2], candidates.Select(card => card.UserCardId));
        Assert.Equal([(false, true), (false, false), (true, false), (true, false)], candidates.Select(card => (card.CompareUp, card.CompareDown)));
        Assert.Equal([true, true, true, false], candidates.Select(card => card.InDeck));
        Assert.Equal([false, false, true, false], candidates.Select(card => card.IsTargetEffect));
        Assert.Equal((false, false, true), (empty.CompareUp, empty.CompareDown, empty.InDeck));
        Assert.False(unsaved.InDeck);
    }

    [Fact]
    public void BulkEditItemsCompareWithTheSelectionOrPointUpForCardsOutsideTheDeck()
    {
        var deck = DeckDM.GetDeckByUserDeckId(1);
        var selected = new CardThumbnail(3);
        // The selection's status, a total of 1260, is worked out once here and handed in for the
        // whole list.
        var status = CardStatusDM.GetUserCardStatus(3);

        var listed = CardThumbnailDM.GetBulkEditListCards([14, 3, 2, 10], null, deck, selected, status, true).ToList();
        var unselected = CardThumbnailDM.GetBulkEditListCards([14, 2], null, deck, null, null, false).ToList();

        Assert.Equal([3, 7, -1, -1], listed.Select(card => card.DeckCardIndex));
        Assert.Equal([true, true, false, false], listed.Select(card => card.InDeck));
        Assert.Equal([false, true, false, false], listed.Select(card => card.IsSelect));
        // The comparison is meant for display on cards outside the deck. The arrows are still
        // worked out for 14, which is inside it.
        Assert.Equal([false, false, true, true], listed.Select(card => card.IsShowCompare));
        // 3 is the selection itself; 2 has 1350 and 10 has 945.
        Assert.Equal([(false, true), (false, false), (true, false), (false, true)], listed.Select(card => (card.CompareUp, card.CompareDown)));
        // Without a selection, cards outside the deck point up whatever their total, and cards
        // inside show no arrow.
        Assert.Equal([(false, false), (true, false)], unselected.Select(card => (card.CompareUp, card.CompareDown)));

        // The copy takes a new slot number and selection state and loses its arrows, but reuses
        // the status object instead of adding the abilities up again.
        var reloaded = new DeckCardDM.BulkEditListCard(listed[2], 6, true, false, null);
        Assert.Equal((6, true, false, false, false), (reloaded.DeckCardIndex, reloaded.IsSelect, reloaded.IsShowCompare, reloaded.CompareUp, reloaded.CompareDown));
        Assert.Same(listed[2].CardStatus, reloaded.CardStatus);
    }

    [Fact]
    public void ABulkEditCardWithoutALevelRowDropsOutAndAStageWithoutARowAddsNothing()
    {
        // There is no level row for 99. The list leaves such a card out and keeps the rest in
        // order.
        UserDM.UserCardById[41] = new UserCard { Id = 41, CardMasterId = 100004, Level = 99, Grade = 1 };

        var listed = CardThumbnailDM.GetBulkEditListCards([4, 41, 2], null, DeckDM.GetDeckByUserDeckId(1), null, null, false).ToList();

        Assert.Equal([4, 2], listed.Select(card => card.UserCardId));
        // User card 4 has no add-ability row for its stage, so its total is the level row alone:
        // 200 for each ability.
        Assert.Equal(600, listed[0].CardStatus.TotalAbility);
    }

    [Fact]
    public void TheExpeditionListMarksItsDeckBonusRegulationAndRunningCards()
    {
        // User card 2 is away in an expedition with status Finish, and this still counts as in
        // use.
        Wendrel.State.Inst!.UserModel.UserExpeditionDeckById = new() { [1] = new UserExpeditionDeck { ExpeditionId = 1, Status = Tolvane.DM.Dbapi.ExpeditionStatus.Finish, UserCardId1 = 2 } };
        var none = new ExpeditionDM.ExpeditionRegulationInfo();
        // Zeros are empty slots, so user card 10 stands in slot 2 of the deck being edited.
        var deck = ExpeditionDM.CreateDeck(1, [0, 10, 0, 0], new ExpeditionDM.ExpeditionBonusInfo(), none);

        // Bonus for card 100003 and idol 5; only idols 1 and 5 may go.
        var bonus = new ExpeditionDM.ExpeditionBonusInfo();
        // The first target names one card kind. The second has null for the card and so covers
        // idol 5 as a whole, which brings in user card 5.
        bonus.AddBonusTarget([new(1, 1, 3, 100003), new(2, 1, 5, null)]);
        var regulation = new ExpeditionDM.ExpeditionRegulationInfo();
        regulation.AddRegulationTarget([new(1, 1, 1), new(2, 1, 5)]);
        var listed = CardThumbnailDM.GetBulkEditExpeditionDeckListCards([1, 2, 3, 5, 10], null, deck, new CardThumbnail(5), bonus, regulation).ToList();
        var open = CardThumbnailDM.GetBulkEditExpeditionDeckListCards([2], null, deck, null, new ExpeditionDM.ExpeditionBonusInfo(), none).Single();

        Assert.Equal([-1, -1, -1, -1, 2], listed.Select(card => card.DeckCardIndex));
        Assert.Equal([false, false, false, true, false], listed.Select(card => card.IsSelect));
        // InDeck follows the player's stored expedition decks, not the deck being edited: 2 is
        // marked, while 10 is recognised by its slot number alone.
        Assert.Equal([false, true, false, false, false], listed.Select(card => card.InDeck));
        Assert.Equal([false, false, true, true, false], listed.Select(card => card.IsBonus));
        Assert.Equal([true, false, false, true, false], listed.Select(card => card.IsRegulationPass));
        // A regulation without targets lets a card pass that the regulation above turns away.
        Assert.True(open.IsRegulationPass);
        // The result is not enumerated here, so an unknown user card must fail at the call.
        Assert.Throws<KeyNotFoundException>(() => CardThumbnailDM.GetBulkEditExpeditionDeckListCards([999], null, deck, null, new ExpeditionDM.ExpeditionBonusInfo(), none));
    }
}
