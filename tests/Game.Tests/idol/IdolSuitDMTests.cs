using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Idol;

/// <summary>
/// The closet's data on the sample: the first idol's cards 100001 (UR) and 101007 (R), her suit items 120001 to 120003
/// (display orders 1, 2, 2, the later release first among equals; the third idol's only one released in 2100), extra card 900001 the alternate colour of 100001, and the
/// cautions of 100003 (wide) and 100004 (super-deformed into 100001).
/// </summary>
public sealed class IdolSuitDMTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    [Fact]
    public void TheCardSuitsComeByRarityAndTheAcquiredFilterLeavesTheOwnedOnes()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), Kind(101007, hasSuit: true));
        var acquired = new FilterSorterQuery(new() { [FilterCondType.Card] = [new CardFilterCondition(CardFilterCond.Acquired)] }, null, SortOrder.Asc);

        var all = IdolSuitDM.GetCardSuitList(IdolId, null);
        var owned = IdolSuitDM.GetCardSuitList(IdolId, acquired);

        Assert.Equal([100001, 101007], all.Select(suit => suit.Card.CardId));
        Assert.Equal([false, true], all.Select(suit => suit.Owned));
        Assert.Equal([101007], owned.Select(suit => suit.Card.CardId));
    }

    /// <summary>Card 100010 is limited to a world the client is not in; 111002 is released in 2100.</summary>
    [Theory]
    [InlineData(10, 100010)]
    [InlineData(11, 111002)]
    public void ACardOfAnotherWorldOrNotReleasedYetIsNeverListed(int idolId, int cardId)
    {
        LogInAs(new Dictionary<string, JsonNode?>(), Kind(cardId, hasSuit: true));

        Assert.DoesNotContain(cardId, IdolSuitDM.GetCardSuitList(idolId, null).Select(suit => suit.Card.CardId));
    }

    [Fact]
    public void TheTicketSuitsLeaveOutTheUnreleasedAndMarkTheHeldOnes()
    {
        LogInAs(new Dictionary<string, JsonNode?>(), SuitItem(120002, null));

        var tickets = IdolSuitDM.GetTicketSuitList(IdolId, null);

        Assert.Equal([120003, 120002, 120001], tickets.Select(ticket => ticket.Card.CardId));
        Assert.Equal([120002], tickets.Where(ticket => ticket.Owned).Select(ticket => ticket.Card.CardId));
        Assert.Empty(IdolSuitDM.GetTicketSuitList(3, null));
    }

    [Fact]
    public void TheColourChoiceOffersTheCardThenItsAlternatesAndKnowsTheExtraCard()
    {
        OpenSampleMaster();

        Assert.Equal([100001, 900001, 900002], IdolSuitDM.GetRelatedCardIdList(100001));
        Assert.True(IdolSuitDM.IsAnothreColorSuitCard(900001));
        Assert.False(IdolSuitDM.IsAnothreColorSuitCard(100001));
        Assert.Equal(100001, IdolSuitDM.GetBaseCardId(900001));
    }

    /// <summary>The pair-voice caution needs both cards of a pair row owned with their suits: the sample pairs 100001 with 100002.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ThePairVoiceCautionNeedsBothCardsWithTheirSuits(bool first, bool second, bool caution)
    {
        LogInAs(new Dictionary<string, JsonNode?>(), Kind(100001, first), Kind(100002, second));

        Assert.Equal(caution, CardCautionDM.IsCardCautionCombinationVoiceSuit(100001));
    }

    [Fact]
    public void TheWideAndSuperDeformationCautionsFollowTheirTables()
    {
        OpenSampleMaster();

        Assert.Equal((true, false), (CardCautionDM.IsCardCautionWideSuit(100003), CardCautionDM.IsCardCautionWideSuit(100004)));
        Assert.Equal((true, false), (CardCautionDM.IsCardCautionSuperDeformationSuit(100004), CardCautionDM.IsCardCautionSuperDeformationSuit(100003)));
        Assert.Equal(IdolSuitDM.GetSuitId(100001), IdolSuitDM.GetSuitIdPrioritizeAlternate(100004));
    }

    /// <summary>The time a suit was last taken off comes from its card row, its suit-item row, or its base card's alternate-colour field.</summary>
    [Theory]
    [InlineData(101007, 111L)]
    [InlineData(120001, 222L)]
    [InlineData(900001, 333L)]
    public void TheSuitChangeRecordsWhenTheNewSuitWasLastTakenOff(int cardId, long tookOffAt)
    {
        var colour = Kind(100001, hasSuit: true, hasAnotherColor: true);
        colour.Row["another_color_last_took_off_suit_at"] = 333L;
        var card = Kind(101007, hasSuit: true);
        card.Row["last_took_off_suit_at"] = 111L;
        LogInAs(new Dictionary<string, JsonNode?>(), PlayerSeed.Idol(IdolId, selectedCardId: 100001), colour, card, SuitItem(120001, 222L));

        var dressed = AwaitAnswer<Tolvane.DM.Idol>(done => IdolSuitDM.SaveIdolSuit(IdolId, cardId, done), "the suit change");

        Assert.Equal(tookOffAt, Wendrel.State.Inst!.LastTookOffSuitAt);
        Assert.Equal(cardId, dressed.SelectedCardId);
    }

    private static StoredRow Kind(int cardId, bool hasSuit, bool hasAnotherColor = false)
    {
        var row = PlayerSeed.CardKind(cardId, Now.ToUnixTimeSeconds());
        row.Row["has_suit"] = hasSuit;
        row.Row["has_another_color"] = hasAnotherColor;
        return row;
    }

    private static StoredRow SuitItem(int id, long? tookOffAt) =>
        new("user_suit_item_by_id", id, new JsonObject { ["card_suit_item_master_id"] = id, ["last_took_off_suit_at"] = tookOffAt, ["acquired_at"] = 1 });
}
