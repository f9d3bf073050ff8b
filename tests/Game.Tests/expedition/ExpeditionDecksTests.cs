/*
 * Checks how ExpeditionDM builds, stores, corrects and fills a deck of seven positions. A test
 * logs a seeded player in first, since the deck calls read that player's cards and rows, and names
 * the current expedition where a call works on it. Working decks are lists of seven user card ids
 * with 0 for an empty position; a built deck has a thumbnail or null in each. Formation tests that
 * reach the draw replace the shared random source to make it predictable.
 */
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition;

/// <summary>
/// Working decks and auto formation over the showcase player's 40 cards on the sample master (the bonus windows of
/// expedition 3 as in <see cref="ExpeditionBonusTests"/>; expedition 1 admits idol 4 only at the sample's now).
/// </summary>
public sealed class ExpeditionDecksTests : Net.SampleMasterServerTest
{
    private const long Day = 86400;
    private const long Start = ContentBuilder.Master.LiveSample.WindowStart;

    [Fact]
    public void ADeckOfNothingCachedIsSevenEmptyPositionsThatPassAndAnUnownedCardShowsEmpty()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        ExpeditionDM.CurrentExpeditionID = 2;

        var current = ExpeditionDM.GetCurrentDeck();
        var created = ExpeditionDM.CreateDeck(1, [0, 999, 14, 0, 0, 0, 0], new ExpeditionDM.ExpeditionBonusInfo(), ExpeditionDM.GetExpeditionRegulation(1));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], current.Cards.Select(card => card.DeckCardIndexId));
        Assert.All(current.Cards, card => Assert.Equal((null, false, true, 2), (card.CardThumbnail, card.IsBonus, card.IsRegulationPass, card.ExpeditionId)));
        // Id 999 is not among the player's cards and reads like 0, while card 14 keeps position 3,
        // which is Cards[2].
        Assert.Equal([null, null, 14, null, null, null, null], created.Cards.Select(card => card.CardThumbnail?.UserCardId));

        // 104007 is idol 4's, the one idol expedition 1 admits.
        Assert.True(created.Cards[2].IsRegulationPass);
    }

    [Fact]
    public void SavingStoresThePositionsInOrderAndTakesTheCardsOutOfOtherWorkingDecks()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        ExpeditionDM.SetDeckCacheCardIds(3, [0, 0, 12, 0, 0, 0, 7]);
        ExpeditionDM.CurrentExpeditionID = 1;
        var deck = ExpeditionDM.CreateDeck(1, [5, 12, 0, 0, 0, 0, 0], new ExpeditionDM.ExpeditionBonusInfo(), new ExpeditionDM.ExpeditionRegulationInfo());
        ExpeditionDeck? saved = null;

        // The cards go in from position 7 to 1, yet the stored ids begin with 5 and 12, as each
        // card's own position number decides. Card 12 also leaves deck 3, where 7 stays.
        ExpeditionDM.SaveDeck(new ExpeditionDeck(1, [.. deck.Cards.Reverse()]), current => saved = current);

        Assert.Equal([5, 12, 0, 0, 0, 0, 0], ExpeditionDM.GetDeckCacheCardIds(1));
        Assert.Equal([0, 0, 0, 0, 0, 0, 7], ExpeditionDM.GetDeckCacheCardIds(3));
        Assert.Equal([5, 12, null, null, null, null, null], saved!.Cards.Select(card => card.CardThumbnail?.UserCardId));
    }

    [Fact]
    public void CorrectionsBuildANewDeckThatReusesTheUnchangedPositions()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var bonus = new ExpeditionDM.ExpeditionBonusInfo();
        // Only idol 4 gets a bonus and is admitted: card 4 meets both rules, card 5 neither.
        bonus.AddBonusTarget([new(1, 1, 4, null)]);
        var regulation = new ExpeditionDM.ExpeditionRegulationInfo();
        regulation.AddRegulationTarget([new(1, 1, 4)]);
        var deck = ExpeditionDM.CreateDeck(1, [5, 14, 0, 0, 0, 0, 0], bonus, regulation);

        var filled = ExpeditionDM.CorrectDeckCard(deck, new CardThumbnail(4), 7, bonus, regulation);
        var emptied = ExpeditionDM.CorrectDeckCard(filled, null, 2, bonus, regulation);
        // Without a position, the card is found by its id: 14 stands at position 2, gets a new
        // thumbnail there and keeps its bonus flag though no rules are passed.
        var reread = ExpeditionDM.CorrectDeckCard(filled, new CardThumbnail(14));

        Assert.False(ExpeditionDM.IsDeckChanged(deck, deck));
        Assert.True(ExpeditionDM.IsDeckChanged(deck, filled));
        Assert.Equal((4, true, true), (filled.Cards[6].CardThumbnail!.UserCardId, filled.Cards[6].IsBonus, filled.Cards[6].IsRegulationPass));
        Assert.Equal((false, false), (filled.Cards[0].IsBonus, filled.Cards[0].IsRegulationPass));
        // Decks share their unchanged positions, so altering a position in place would change the
        // earlier deck too.
        Assert.Same(deck.Cards[0], filled.Cards[0]);
        Assert.Equal((null, false, true), (emptied.Cards[1].CardThumbnail, emptied.Cards[1].IsBonus, emptied.Cards[1].IsRegulationPass));
        Assert.NotSame(filled.Cards[1].CardThumbnail, reread.Cards[1].CardThumbnail);
        Assert.Equal((14, true), (reread.Cards[1].CardThumbnail!.UserCardId, reread.Cards[1].IsBonus));
        Assert.Same(filled.Cards[6], reread.Cards[6]);
        // Positions are compared one by one, so a deck of three against seven throws instead of
        // counting as changed.
        Assert.Throws<ArgumentOutOfRangeException>(() => ExpeditionDM.IsDeckChanged(deck, new ExpeditionDeck(1, [.. deck.Cards.Take(3)])));
    }

    [Fact]
    public void SyncingRestartsTheWorkingDecksFromTheServersDecks()
    {
        // Ids of home and away decks are taken over and padded with zeros to seven; the gap at
        // deck 3's start stays. Expedition 2 is locked, so its card 7 is dropped.
        LogInAs(Showcase(Row(1, ExpeditionStatus.Standby, userCardIds: [5, 6]), Row(3, ExpeditionStatus.Running, 1, 2, userCardIds: [0, 9]), Row(2, ExpeditionStatus.Lock, userCardIds: [7])));
        // The server's rows know nothing of this edit, so the sync must wipe it.
        ExpeditionDM.SetDeckCacheCardIds(4, [1, 0, 0, 0, 0, 0, 0]);

        ExpeditionDM.SyncDeckState();

        Assert.Equal([5, 6, 0, 0, 0, 0, 0], ExpeditionDM.GetDeckCacheCardIds(1));
        Assert.Equal([0, 9, 0, 0, 0, 0, 0], ExpeditionDM.GetDeckCacheCardIds(3));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], ExpeditionDM.GetDeckCacheCardIds(2));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], ExpeditionDM.GetDeckCacheCardIds(4));
    }

    [Fact]
    public void FormationWithoutAUsableCardLeavesEveryPositionEmpty()
    {
        LogInAs(new PlayerSeed { CardCount = 0 });
        ExpeditionDM.CurrentExpeditionID = 1;

        Assert.All(ExpeditionDM.GetAutoOrganizedDeck().Cards, card => Assert.Null(card.CardThumbnail));
    }

    [Fact]
    public void FormationPutsTheBonusCardsFirstKeepsToTheRegulationLeavesOutCardsAwayAndDrawsTheRest()
    {
        // Started on day 20: a bonus for idol 1, idol 3 and card 100002; idols 1 and 2 admitted; user card 19 (100001) is away.
        // Idol 1 and 2's other cards by rarity, then album: 100001 (1, 20), 100002 (2, 21), 101007 (11, 29), 102007 (12, 30).
        LogIn(Start + (20 * Day), 19);
        // Idol 3 has a bonus but is not admitted, so six bonus cards remain: 1, 20, 11, 29, 2 and
        // 21. Position 7 is drawn from 12 and 30, and the highest value picks 30.
        Wendrel.UIRandom.Source = (_, max) => max - 1;

        var deck = ExpeditionDM.GetAutoOrganizedDeck();

        Assert.Equal([1, 20, 11, 29, 2, 21, 30], deck.Cards.Select(card => card.CardThumbnail!.UserCardId));
        Assert.Equal([true, true, true, true, true, true, false], deck.Cards.Select(card => card.IsBonus));
        Assert.All(deck.Cards, card => Assert.True(card.IsRegulationPass));
    }

    [Fact]
    public void ACardOfABonusIdolThatIsItselfABonusCardStandsOnceAndTheRestAreDrawnFromTheOthers()
    {
        // Started on day 35: a bonus for idol 3 and its card 100003 (3, 22, 23), then 103007 (13, 40); no regulation.
        LogIn(Start + (35 * Day), 1);
        // Five bonus cards leave two positions to draw.
        Wendrel.UIRandom.Source = (min, _) => min;

        var ids = ExpeditionDM.GetAutoOrganizedDeck().Cards.Select(card => card.CardThumbnail!.UserCardId).ToList();

        // Unshuffled, the others begin with 100001's copies 19 and 20 (user card 1 is away).
        Assert.Equal([3, 22, 23, 13, 40, 19, 20], ids);
    }

    [Fact]
    public void TenCandidatesOfABonusIdolFillTheDeckInRarityThenAlbumOrderWithoutADraw()
    {
        // Day 35: idol 3's cards are 100003 (3, 22, 23 and the five copies 41 to 45 added, album 3), then 103007 (13, 40, album 14).
        LogIn(Start + (35 * Day), 1);
        // Added to the client's data only. Eight copies of 100003 and two of 103007 make ten
        // candidates for seven positions, so 45, 13 and 40 stay out.
        foreach (var id in Enumerable.Range(41, 5))
        {
            UserDM.UserCardById[id] = new UserCard { Id = id, CardMasterId = 100003, Level = 1, Grade = 1, SkillLevel = 1, SubSkillLevel = 1, AcquiredAt = id, CurrentCardImageStep = CardImageStep.Step1 };
        }

        Wendrel.UIRandom.Source = (_, _) => throw new InvalidOperationException("Nothing is drawn when the bonus cards fill the deck.");

        Assert.Equal([3, 22, 23, 41, 42, 43, 44], ExpeditionDM.GetAutoOrganizedDeck().Cards.Select(card => card.CardThumbnail!.UserCardId));
    }

    /// <summary>The showcase player with expedition 3 away since the time given, with the cards given; it is the current expedition.</summary>
    private void LogIn(long startAt, params int[] awayCards)
    {
        // The start time, not the current time, selects the bonus and regulation window, so a test
        // chooses its window through startAt. The end is three hours later.
        LogInAs(Showcase(Row(3, ExpeditionStatus.Running, startAt, startAt + 10800, userCardIds: awayCards)));
        ExpeditionDM.CurrentExpeditionID = 3;
    }

    /// <summary>
    /// Appends rows to the showcase seed by copying it; a property of the seed that is not copied
    /// here falls back to its default.
    /// </summary>
    private static PlayerSeed Showcase(params LocalServer.Storage.StoredRow[] rows)
    {
        var seed = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        return new PlayerSeed { Status = seed.Status, Rows = [.. seed.Rows, .. rows], Subscribed = seed.Subscribed, CoinMovements = seed.CoinMovements };
    }
}
