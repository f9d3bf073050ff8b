/*
 * Exercises GachaDrawer directly, without a server, by drawing many cards from the sample groups
 * and comparing them with the pools, rarities and limits in GachaFacts. Each test seeds its own
 * DrawSource before it draws, so that a failing run can be repeated with the same cards. Draw
 * takes the guarantee counter by reference: the caller carries it from one draw to the next, and
 * tests that don't look at it pass a variable named none.
 */
using LocalServer.Endpoints.Gacha;
using LocalServer.Rules;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Gacha;

/// <summary>Many seeded draws of the server's draw rule: the shares follow the published rates, the guarantee falls exactly at its limit.</summary>
public sealed class GachaDrawerTests
{
    private const int Draws = 10_000;

    [Fact]
    public void TenThousandDrawsShareTheRaritiesAsPublished()
    {
        var source = new DrawSource();
        source.Seed(89);
        var drawer = new GachaDrawer(source);
        var rarities = GachaFacts.MainPool.ToDictionary(card => card.CardId, card => card.Rarity);
        var counts = new Dictionary<int, int>();
        var none = 0;
        for (var k = 0; k < Draws; k++)
        {
            // Single fails the test if this one-card gacha gives more or fewer cards than one.
            var (cardId, _) = drawer.Draw(GachaFacts.FreeOnceGroup, GachaFacts.FreeOnceGroup.Gachas[0], isFirstPlay: false, ref none).Single();
            counts[rarities[cardId]] = counts.GetValueOrDefault(rarities[cardId]) + 1;
        }

        foreach (var rarity in GachaFacts.MainPool.GroupBy(card => card.Rarity))
        {
            var share = rarity.Sum(card => card.Weight) / (double)GachaFacts.WholeWeight;
            // Four standard deviations of the share of this many draws.
            var tolerance = 4 * Math.Sqrt(share * (1 - share) / Draws);
            // For a share of 0.03 the tolerance is about 0.0068, so 232 to 368 of the 10,000 cards
            // pass. A rarity that was not drawn counts as 0.
            Assert.InRange(counts.GetValueOrDefault(rarity.Key) / (double)Draws, share - tolerance, share + tolerance);
        }
    }

    [Fact]
    public void TheGuaranteedCardFallsOnEveryFortiethCardAndOnNoOther()
    {
        var source = new DrawSource();
        source.Seed(40);
        var drawer = new GachaDrawer(source);
        var guarantee = 0;
        var guaranteed = new List<int>();
        var ultraRare = GachaFacts.CoinGroup.GuaranteedPool.Select(card => card.CardId).ToHashSet();
        for (var k = 0; k < Draws / 10; k++)
        {
            var cards = drawer.Draw(GachaFacts.CoinGroup, GachaFacts.CoinGroup.Gachas[1], isFirstPlay: false, ref guarantee);
            // Turns draw and slot into a running card number from 1: k = 3 and slot 9 give card
            // 40.
            guaranteed.AddRange(cards.Select((card, slot) => (card, slot)).Where(entry => entry.card.IsGuaranteed).Select(entry => (k * 10) + entry.slot + 1));
            Assert.All(cards.Where(card => card.IsGuaranteed), card => Assert.Contains(card.CardId, ultraRare));
        }

        // With a limit of 40 this expects 250 numbers: 40, 80 and so on up to 10,000. The counter
        // ends at 0 only because the number of cards is a multiple of the limit, so keep that true
        // when changing Draws.
        Assert.Equal(Enumerable.Range(1, Draws / GachaFacts.GuaranteeLimit).Select(n => n * GachaFacts.GuaranteeLimit), guaranteed);
        Assert.Equal(0, guarantee);
    }

    [Fact]
    public void OptionalSlotsDrawOnlyTheirRaritiesAndTheFirstPlayGivesTheFirstTimeCard()
    {
        var source = new DrawSource();
        source.Seed(3);
        var drawer = new GachaDrawer(source);
        var none = 0;
        var rarities = GachaFacts.MainPool.ToDictionary(card => card.CardId, card => card.Rarity);
        var stepThree = GachaFacts.ResetStepupGroup.Gachas[2];

        for (var k = 0; k < 200; k++)
        {
            var cards = drawer.Draw(GachaFacts.ResetStepupGroup, stepThree, isFirstPlay: false, ref none);
            // The optional slots come last in the card list, so only the final two are held to
            // OptionalRarities.
            Assert.All(cards.TakeLast(2), card => Assert.Contains(rarities[card.CardId], stepThree.OptionalRarities));
        }
        var ticket = GachaFacts.CoinTicketGroup.Gachas[0];
        Assert.Equal(ticket.FirstTimeCardId, drawer.Draw(GachaFacts.CoinTicketGroup, ticket, isFirstPlay: true, ref none).Single().CardId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    public void AnIdolSelectDrawsOptionalSlotIsAlwaysThePickedIdolsCardOfItsRarities(int idolId)
    {
        var source = new DrawSource();
        source.Seed(idolId);
        var drawer = new GachaDrawer(source);
        var none = 0;
        var cards = GachaFacts.MainPool.ToDictionary(card => card.CardId);
        var gacha = GachaFacts.IdolSelectGroup.Gachas[0];

        for (var k = 0; k < 100; k++)
        {
            // The last card fills the optional slot; the cards before it may show other idols and
            // are not checked.
            var optional = cards[drawer.Draw(GachaFacts.IdolSelectGroup, gacha, isFirstPlay: false, ref none, idolId).Last().CardId];
            Assert.Equal(idolId, optional.IdolId);
            Assert.Contains(optional.Rarity, gacha.OptionalRarities);
        }
    }
}
