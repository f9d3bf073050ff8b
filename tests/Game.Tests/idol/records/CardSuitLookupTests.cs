/*
 * Checks how a card id is resolved to an idol, a suit, a base card and an alternate card. Each
 * test first opens the card tables through the shared helper, with extra rows where a clash
 * between tables is needed, then calls the static lookups, which read those open tables. Tests
 * that fetch a whole suit also log a player in, because that call changes the player's state as
 * well as reading records.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using SampleFacts;
using Tolvane.DM.WendrelDM;

using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Records;

/// <summary>The idol, suit, base and alternate card of a card, from the builder's three card tables.</summary>
public sealed class CardSuitLookupTests : ClientStateTest
{
    private const int ExtraCard = CardSample.ExtraCardId;

    /// <summary>The card shown through the first starter card.</summary>
    private const int DeformedCard = CardSample.CommentedCardId + 3;

    private readonly IdolRecordTables _tables;

    public CardSuitLookupTests()
    {
        _tables = new IdolRecordTables(Db);
    }

    /// <summary>
    /// Each row is card, expected idol, expected suit. A card may be its own suit (107007) or point
    /// to another (120002 gives 100002), and a card with a valid idol can still have no suit, shown
    /// by InvalidSuitId.
    /// </summary>
    public static TheoryData<int, int, int> Cards => new()
    {
        { StarterFacts.FirstCardMasterId, 1, StarterFacts.FirstCardMasterId },
        { 107007, 7, 107007 },
        { 120002, 1, 100002 },
        { ExtraCard, 1, 2 },
        { ExtraCard + 1, 2, 3 },
        { CardSample.UnnamedCardId, 11, Live2DDM.InvalidSuitId },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void ACardsIdolAndSuitComeFromTheFirstTableThatHoldsIt(int cardId, int idolId, int suitId)
    {
        _tables.Open();

        Assert.Equal((idolId, suitId), (Live2DDM.GetIdolId(cardId), Live2DDM.GetSuitId(cardId)));
    }

    [Fact]
    public void TheOrdinaryCardsComeBeforeTheSuitItemsAndTheExtraCards()
    {
        // Both later tables also claim the first starter card, for another idol and suit.
        _tables.Open(Appended("m_card_suit_item", [StarterFacts.FirstCardMasterId, 5, 3, "card.x", 9, "a", "b", 0]), Appended("m_extra_card", [120001, 6, 2, "card.x"]));

        Assert.Equal((1, StarterFacts.FirstCardMasterId), (Live2DDM.GetIdolId(StarterFacts.FirstCardMasterId), Live2DDM.GetSuitId(StarterFacts.FirstCardMasterId)));
        // The added extra-card row also claims 120001, but an earlier table already holds it, so
        // idol 1 and suit 100001 are kept.
        Assert.Equal((1, 100001), (Live2DDM.GetIdolId(120001), Live2DDM.GetSuitId(120001)));
    }

    [Fact]
    public void AnUnknownCardFails()
    {
        _tables.Open();

        // An id found in no table throws from both lookups instead of returning InvalidSuitId,
        // which is kept for known cards without a suit.
        Assert.Equal("card id does not exist. (Parameter 'cardId')", Assert.Throws<ArgumentException>(() => Live2DDM.GetIdolId(99)).Message);
        Assert.Equal("card id does not exist. (Parameter 'cardId')", Assert.Throws<ArgumentException>(() => Live2DDM.GetSuitId(99)).Message);
    }

    [Fact]
    public void TheAlternateSuitComesOnlyWhenAskedFor()
    {
        _tables.Open();
        // GetSuit resets the list of used lines in the player's state, so a player has to be
        // logged in before it is called.
        LogInWearing(null);

        // The plain lookup returns the card's own suit; only the prioritizing one follows the link
        // to the alternate.
        Assert.Equal((DeformedCard, CardSample.CommentedCardId), (Live2DDM.GetSuitId(DeformedCard), Live2DDM.GetSuitIdPrioritizeAlternate(DeformedCard)));
        // A card without an alternate, such as 100002, returns its own id, so callers need no
        // check for a missing value.
        Assert.Equal((CardSample.CommentedCardId, 100002), (Live2DDM.GetAlternateCardId(DeformedCard), Live2DDM.GetAlternateCardId(100002)));
        Assert.Equal(DeformedCard, Live2DDM.GetSuit(DeformedCard, false).SuitId);
        Assert.Equal(CardSample.CommentedCardId, Live2DDM.GetSuit(DeformedCard, true).SuitId);
        // The caution belongs to the deformed card only and is not passed on to the card used in
        // its place.
        Assert.True(CardCautionDM.IsCardCautionSuperDeformationSuit(DeformedCard));
        Assert.False(CardCautionDM.IsCardCautionSuperDeformationSuit(CardSample.CommentedCardId));
    }

    [Fact]
    public void APremiumVariantsBaseCardIsTheCardItBelongsTo()
    {
        _tables.Open();

        // Both extra cards lead back to 100001, while ordinary cards return themselves, so
        // applying the lookup twice changes nothing.
        Assert.Equal((100001, 100001, 100002), (Live2DDM.GetBaseCardId(ExtraCard), Live2DDM.GetBaseCardId(ExtraCard + 1), Live2DDM.GetBaseCardId(100002)));
        Assert.Equal(100001, Live2DDM.GetBaseCardId(100001));
    }

    [Fact]
    public void EverySuitLookUpForgetsTheLinesAlreadySaid()
    {
        _tables.Open();
        var state = LogInWearing(null);
        state.UsedVoiceMotionId.Add("vm_belrin_login");
        // The old collection is kept to show that the lookup swaps in a new empty one and does not
        // clear it: this reference still holds its one line afterwards. Code that stores the
        // collection would therefore go on seeing the old lines.
        var used = state.UsedVoiceMotionId;

        var suit = Live2DDM.GetSuit(ExtraCard, false);

        Assert.Equal((1, 2), (suit.IdolId, suit.SuitId));
        Assert.Empty(state.UsedVoiceMotionId);
        Assert.NotSame(used, state.UsedVoiceMotionId);
        // Still one entry, so whoever held the earlier collection loses nothing.
        Assert.Single(used);
    }
}
