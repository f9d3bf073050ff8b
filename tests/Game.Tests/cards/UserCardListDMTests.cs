using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards;

/// <summary>
/// The moves between the showcase player's card box and garage against the local server: a card keeps its id and its
/// crowns, and the server refuses a move that breaks a rule and changes nothing.
/// </summary>
public sealed class UserCardListDMTests : SampleMasterServerTest
{
    // User card 22 sits in no deck and is nobody's favourite or rental; garage entry 1001 wears three crowns.
    private const int FreeCard = 22;
    private const int CrownedGarageCard = 1001;

    private readonly int _userId;

    public UserCardListDMTests() => _userId = LogInAsShowcase();

    /// <summary>Moves the server must refuse: in a deck, named twice, not in the box, none at all, more than one move takes.</summary>
    public static TheoryData<string, int[]> RefusedPushes => new()
    {
        { "a deck card", [5] },
        { "a card named twice", [FreeCard, FreeCard] },
        { "a garage entry", [CrownedGarageCard] },
        { "no card", [] },
        { "more cards than one move takes", [.. Enumerable.Range(19, StarterFacts.MaxCardListSelectCount + 1)] },
    };

    [Fact]
    public void APushAndAPopMoveTheCardWithItsIdAndCrownsAndTheCountsFollow()
    {
        var (cards, garage) = (CardListDM.GetCurrentUserCardNum(), UserCardListDM.GetCurrentGarageCardNum());

        Move(UserCardListDM.PopCardGarage, new CardThumbnail(CrownedGarageCard, CardMaster.Get(100001)!, CardThumbnail.RaritySetting(CardRarity.UltraRare),
            CardImageMaster.Get(100001, CardImageStep.Step1)!, CardImageThumbnailLargeMaster.Get(100001, CardImageStep.Step1)!,
            CardImageThumbnailMediumMaster.Get(100001, CardImageStep.Step1)!, null, null, CardThumbnailInfoType.Level, null));

        Assert.True(UserDM.UserCardById.ContainsKey(CrownedGarageCard));
        Assert.False(UserCardListDM.IsGarageCard(CrownedGarageCard));
        Assert.Equal([100101, 100102, 100103], UserDM.UserCardCrownById.Keys.Where(id => id / StarterFacts.CrownIdCoefficient == CrownedGarageCard).Order());
        Assert.Equal((cards + 1, garage - 1), (CardListDM.GetCurrentUserCardNum(), UserCardListDM.GetCurrentGarageCardNum()));

        Move(UserCardListDM.PushCardGarage, new CardThumbnail(FreeCard), new CardThumbnail(CrownedGarageCard));

        Assert.True(UserCardListDM.IsGarageCard(FreeCard));
        Assert.True(UserCardListDM.IsGarageCard(CrownedGarageCard));
        Assert.DoesNotContain(UserDM.UserCardCrownById.Keys, id => id / StarterFacts.CrownIdCoefficient == CrownedGarageCard);
        Assert.Equal(3, UserDM.UserCardCrownGarageById.Keys.Count(id => id / StarterFacts.CrownIdCoefficient == CrownedGarageCard));
        Assert.Equal((cards - 1, garage + 1), (CardListDM.GetCurrentUserCardNum(), UserCardListDM.GetCurrentGarageCardNum()));
        Assert.Equal($"{cards - 1}/{UserDM.CardCase}", CardListDM.GetUserCardCount());
    }

    [Theory]
    [MemberData(nameof(RefusedPushes))]
    public void ACraftedPushIsRefusedAndChangesNothing(string why, int[] ids)
    {
        var before = (UserDM.UserCardCount, UserDM.UserCardGarageCount);

        var answered = false;
        new Wendrel.SVAPI.CardPushCardGarage().Send(new Wendrel.Structure.CardPushCardGarageRequest([.. ids]), _ => answered = true);
        WaitFor(() => answered || Reactions.Terminals > 0, "the refusal of " + why);

        Assert.False(answered, why);
        Assert.True(Reactions.Terminals > 0, why);
        Assert.Equal(before, (UserDM.UserCardCount, UserDM.UserCardGarageCount));

        // The free card is still in the card box on the server: a move of it alone goes through.
        Move(UserCardListDM.PushCardGarage, new CardThumbnail(FreeCard));
        Assert.Equal((before.UserCardCount - 1, before.UserCardGarageCount + 1), (UserDM.UserCardCount, UserDM.UserCardGarageCount));
    }

    [Fact]
    public void TheCardBoxKeepsItsLeastNumberOfLowRarityCards()
    {
        // With the decks emptied, only the favourite card is held back.
        Server.Controls.ChangePlayerRows(_userId, Enumerable.Range(1, StarterFacts.DeckCount).Select(deck => new LocalServer.Storage.StoredRow("user_deck_by_id", deck,
            new System.Text.Json.Nodes.JsonObject { ["deck_id"] = deck, ["name"] = null })));
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
        var low = CardListDM.GetLowRarityCardNum();
        var busy = new HashSet<int> { UserDM.FavoriteUserCardId };
        var free = UserDM.UserCardById.Values.Where(card => card is not null && !busy.Contains(card.Id) && CardMaster.Get(card.CardMasterId)!.Rarity <= CardRarity.SuperRare)
            .Select(card => card!.Id).ToList();
        var allowed = low - StarterFacts.MinimumCardCount;
        Assert.InRange(allowed, 1, free.Count - 1);

        // Moves of at most one move's worth each, down to the least number the box keeps.
        foreach (var chunk in free.Take(allowed).Chunk(StarterFacts.MaxCardListSelectCount))
        {
            Move(UserCardListDM.PushCardGarage, [.. chunk.Select(id => new CardThumbnail(id))]);
        }

        Assert.Equal(StarterFacts.MinimumCardCount, CardListDM.GetLowRarityCardNum());
        var answered = false;
        UserCardListDM.PushCardGarage([new CardThumbnail(free[allowed])], () => answered = true);
        WaitFor(() => answered || Reactions.Terminals > 0, "the refusal");
        Assert.False(answered);
        Assert.True(UserDM.UserCardById.ContainsKey(free[allowed]));
    }

    /// <summary>Queries by the rarity shown (none for every rarity) and the sort key.</summary>
    public static TheoryData<CardRarity?, SortCond> CardBoxQueries => new()
    {
        { null, SortCond.Level },
        { CardRarity.UltraRare, SortCond.Rarity },
        { CardRarity.Rare, SortCond.AbilityTotal },
    };

    [Theory]
    [MemberData(nameof(CardBoxQueries))]
    public void TheListWithItsLowRarityCountMatchesBothReadApartAndCountsTheWholeBox(CardRarity? shown, SortCond sort)
    {
        Dictionary<FilterCondType, List<IFilterSorterCondition>> filters = shown is { } rarity ? new() { [FilterCondType.CardRarity] = [new CardRarityFilterCondition(rarity)] } : [];
        var query = new FilterSorterQuery(filters, new SorterInfoCondition(sort), SortOrder.Desc);

        var (cards, low) = CardListDM.GetCardListCardsAndLowRarityCardNum(query);

        var apart = CardListDM.GetCardListCards(query);
        Assert.Equal(apart.Select(card => (card.UserCardId, card.Rarity, card.InDeck)), cards.Select(card => (card.UserCardId, card.Rarity, card.InDeck)));
        Assert.All(cards, card => Assert.True(shown is null || card.Rarity == shown));
        Assert.Equal(CardListDM.GetLowRarityCardNum(), low);
        Assert.Equal(UserDM.UserCardById.Values.Count(card => card is not null && CardMaster.Get(card.CardMasterId)!.Rarity <= CardRarity.SuperRare), low);
    }

    private void Move(Action<IEnumerable<CardThumbnail>, Action?> move, params CardThumbnail[] cards)
    {
        var done = false;
        var terminals = Reactions.Terminals;
        move(cards, () => done = true);
        WaitFor(() => done || Reactions.Terminals > terminals, "the move");
        Assert.True(done, "the move succeeded");
    }
}
