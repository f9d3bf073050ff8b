/*
 * Runs the deck code as a logged-in player against the local server and compares what was sent
 * with what the client then holds. Each test logs in from a PlayerSeed, and a save is followed by
 * WaitFor, which returns once a callback has run or Reactions.Terminals has risen. Only then are
 * the received body and the deck read again from DeckDM compared. The swap, release, reset and
 * recommendation rules answer at once, so they are asserted without waiting.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Cards;

/// <summary>
/// The deck saves and the recommended decks against the local server: the starter's main deck 1 holds cards 1 to 7
/// from slot 4 outwards (slots 1 to 7: 6, 4, 2, 1, 3, 5, 7); decks 2 to 10 are empty.
/// </summary>
public sealed class DeckSaveLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Both bulk resets run through the default branch of the test's switch, so a new member
    /// without its own case would run a bulk reset too.
    /// </summary>
    public enum Save
    {
        CardIntoAnotherSlot,
        EmptySlot,
        WholeDeck,
        BulkResetMain,
        BulkResetOther,
    }

    /// <summary>
    /// Each row holds the deck, the expected body and the card expected in slots 1 to 7. Card 4
    /// starts in slot 2, so putting it into slot 5 sends card 3 back to slot 2. save_card_id_dict
    /// is a flat list of slot and card in turn: "4,8" puts card 8 into slot 4 and "4,null" leaves
    /// it empty. Resetting main deck 1 keeps card 1 in slot 4, while deck 3 ends with nothing.
    /// </summary>
    public static TheoryData<Save, int, string, int?[]> Saves() => new()
    {
        { Save.CardIntoAnotherSlot, 1, """{"deck_id":1,"card_index_id":5,"user_card_id":4,"swap_card_index_id":2}""", [6, 3, 2, 1, 4, 5, 7] },
        { Save.EmptySlot, 1, """{"deck_id":1,"card_index_id":2}""", [6, null, 2, 1, 3, 5, 7] },
        { Save.WholeDeck, 2, """{"deck_id":2,"save_card_id_dict":[1,null,2,null,3,null,4,8,5,null,6,null,7,null]}""", [null, null, null, 8, null, null, null] },
        { Save.BulkResetMain, 1, """{"deck_id":1,"save_card_id_dict":[1,null,2,null,3,null,4,1,5,null,6,null,7,null]}""", [null, null, null, 1, null, null, null] },
        { Save.BulkResetOther, 3, """{"deck_id":3,"save_card_id_dict":[1,null,2,null,3,null,4,null,5,null,6,null,7,null]}""", [null, null, null, null, null, null, null] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void ASaveSendsItsBodyAndTheStoredDeckComesBack(Save save, int deckId, string body, int?[] expected)
    {
        LogInAs(new PlayerSeed());
        var deck = DeckDM.GetDeckByUserDeckId(deckId);
        Deck? passed = null;
        var done = false;

        switch (save)
        {
            case Save.CardIntoAnotherSlot:
                // Cards counts from 0 and card_index_id from 1, so Cards[4] is sent as slot 5.
                DeckCardDM.SaveDeckCard(deck.Cards[4], new CardThumbnail(4), () => done = true);
                break;
            case Save.EmptySlot:
                DeckCardDM.SaveDeckCard(deck.Cards[1], null, () => done = true);
                break;
            case Save.WholeDeck:
                // CorrectDeckCard takes the slot number itself, so 4 here is slot 4 and not
                // Cards[4].
                DeckCardDM.SaveDeck(DeckCardDM.CorrectDeckCard(deck, new CardThumbnail(8), 4), saved => (passed, done) = (saved, true));
                break;
            default:
                DeckCardDM.BulkResetDeckCard(deck, saved => (passed, done) = (saved, true));
                break;
        }

        // A rise in Terminals also ends the wait, so a failed save is reported by the next
        // assertion.
        WaitFor(() => done || Reactions.Terminals > 0, "the save");
        Assert.True(done, "the save succeeded");
        var path = save is Save.CardIntoAnotherSlot or Save.EmptySlot ? "/deck/saveDeckCard" : "/deck/saveBulkDeckCards";
        // Parsing and writing the JSON again removes any difference in spacing, and Assert.Single
        // also fails if the save was sent twice.
        Assert.Equal(body, JsonNode.Parse(Signed.Payload(Assert.Single(Received(path)).Body))!.ToJsonString());
        Assert.Equal(expected, Slots(DeckDM.GetDeckByUserDeckId(deckId)));
        // The callback of a single-slot save carries no deck, so passed stays null for those two
        // cases.
        if (passed is not null)
        {
            Assert.Equal(expected, Slots(passed));
        }
    }

    [Theory]
    [InlineData("主力", null)]
    [InlineData("", "デッキ名は1文字以上、規定の文字数以内で入力してください。")]
    public void ARefusedNameComesBackAsItsText(string name, string? refusal)
    {
        LogInAs(new PlayerSeed());
        OpenDictionary("deck");
        List<string>? texts = null;
        var saved = false;

        DeckCardDM.SaveDeckName(DeckDM.GetDeckByUserDeckId(2), name, () => saved = true, received => texts = received);
        WaitFor(() => saved || texts is not null || Reactions.Terminals > 0, "the name save");

        Assert.Equal(refusal is null ? null : [refusal], texts);
        // Deck 2 starts without a name, so after a refusal the name must still be null.
        Assert.Equal(refusal is null ? name : null, DeckDM.GetDeckByUserDeckId(2).Name);
    }

    [Fact]
    public void TheMainDeckKeepsItsLeader()
    {
        LogInAs(new PlayerSeed());
        var main = DeckDM.GetDeckByUserDeckId(1);
        var other = DeckDM.GetDeckByUserDeckId(2);
        var outcomes = new List<string>();

        // The swap takes positions from 0: 3 and 1 are slots 4 and 2. Slot 2 was emptied first, so
        // the swap would leave the main deck's slot 4 without a card and is refused.
        DeckCardDM.GetSwapResultDeck(DeckCardDM.CorrectDeckCard(main, null, 2), 3, 1, _ => outcomes.Add("swapped"), () => outcomes.Add("refused"));
        // Slots 4 and 1 trade cards 1 and 6. Card 4 is still in slot 2, which shows that
        // CorrectDeckCard left main itself unchanged.
        DeckCardDM.GetSwapResultDeck(main, 3, 0, deck => outcomes.Add(string.Join(',', Slots(deck))), () => outcomes.Add("refused"));

        Assert.Equal(["refused", "1,4,2,6,3,5,7"], outcomes);
        Assert.False(DeckCardDM.CanReleaseDeckCard(main.Cards[3]));
        Assert.True(DeckCardDM.CanReleaseDeckCard(other.Cards[3]));
        Assert.False(DeckCardDM.IsEnableBulkReset(DeckCardDM.CorrectDeckCard(other, new CardThumbnail(1), 1)));
        Assert.True(DeckCardDM.IsEnableBulkReset(DeckCardDM.CorrectDeckCard(other, new CardThumbnail(2), 6)));
        Assert.True(DeckCardDM.IsDeckChanged(main, DeckCardDM.CorrectDeckCard(main, null, 7)));
        Assert.False(DeckCardDM.IsDeckChanged(main, DeckDM.GetDeckByUserDeckId(1)));
    }

    [Theory]
    [InlineData(10, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(2, new[] { 3, 4 })]
    public void ARecommendedDeckListsItsFilledSlotsTheBestInTheCentre(int cardCount, int[] slots)
    {
        LogInAs(new PlayerSeed { CardCount = cardCount });
        var identifier = Identifier();

        var deck = DeckDM.GetRecommendDeck(identifier);

        Assert.Null(deck.UserDeckId);
        Assert.Equal(slots, deck.Cards.Select(slot => slot.UserDeckCardIndexId));
        Assert.All(deck.Cards, slot => Assert.Null(slot.UserDeckId));
        // Puts the slots in the order of RecommendDeckOrder and takes their scores, which must
        // then never rise. Equal scores pass in either order.
        var ranked = deck.Cards.OrderBy(slot => Constant.RecommendDeckOrder.ToList().IndexOf(slot.UserDeckCardIndexId)).Select(slot => Score(slot.CardThumbnail!.UserCardId)).ToList();
        Assert.Equal(ranked.OrderDescending(), ranked);
    }

    [Fact]
    public void AnAutoOrganisedDeckIsSavedBestFirstAndShownInSlotOrder()
    {
        LogInAs(new PlayerSeed());
        Deck? saved = null;
        var best = DeckCardDM.AutoOrganizedCards(CardAbilityType.Ability2, LiveAttribute.Attribute1);

        // The first argument counts decks from 0, so 2 is saved as deck_id 3.
        DeckCardDM.SaveAutoOrganizedDeck(2, CardAbilityType.Ability2, LiveAttribute.Attribute1, deck => saved = deck);
        WaitFor(() => saved is not null || Reactions.Terminals > 0, "the auto-organised save");

        Assert.Equal($$"""{"deck_id":3,"user_card_ids":[{{string.Join(',', best)}}]}""", JsonNode.Parse(Signed.Payload(Assert.Single(Received("/deck/saveRecommendDeckCard")).Body))!.ToJsonString());
        // The body lists cards from best to worst without slots; the best one must come back in
        // slot 4.
        Assert.Equal(best[0], saved!.Cards.Single(slot => slot.UserDeckCardIndexId == 4).CardThumbnail!.UserCardId);
        Assert.Equal(Slots(saved), Slots(DeckDM.GetDeckByUserDeckId(3)));
        Assert.Equal(3, saved.UserDeckId);
    }

    /// <summary>
    /// Adds the card's bonus for live 1001 to its total ability. Identifier asks for a
    /// recommendation on the same live, and the two must stay on one live for the ranking to hold.
    /// </summary>
    private static int Score(int userCardId)
    {
        var live = Wendrel.State.Inst!.MasterDataState.GetLiveMasterRow(1001)!;
        return CardStatusDM.GetUserCardStatus(userCardId).TotalAbility
            + DeckDM.GetCardBonusParam(userCardId, live.Attribute, DeckDM.LiveIdols(live.LiveInfoId), null).TotalBonus;
    }

    private static LiveIdentifer Identifier()
    {
        var live = Wendrel.State.Inst!.MasterDataState.GetLiveMasterRow(1001)!;
        return new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
    }

    /// <summary>
    /// An empty slot becomes null, so positions still match slots wherever the deck lists all
    /// seven.
    /// </summary>
    private static int?[] Slots(Deck deck) => [.. deck.Cards.Select(slot => slot.CardThumbnail?.UserCardId)];
}
