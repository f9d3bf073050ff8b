/*
 * Compares the groups, steps and constants of GachaFacts with the tables and integer constants
 * that MasterContent.Sample() builds. Rows are read by column position, through one static
 * dictionary of tables keyed by name. The two tests share that dictionary and change nothing in
 * it.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;
using static System.Globalization.CultureInfo;

namespace ContentBuilder.Tests.Cards;

/// <summary>The gacha catalogue the server draws from agrees with the published master: its cards, their rarities and idols, its points.</summary>
public sealed class GachaFactsTests
{
    /// <summary>
    /// Convert takes a boxed enum as well as a boxed int, and turns null into 0.
    /// </summary>
    private static int Number(object? value) => Convert.ToInt32(value, InvariantCulture);

    private static readonly Dictionary<string, MasterTable> Tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);

    [Fact]
    public void EveryPooledCardIsAMasterCardOfItsRarityAndIdol()
    {
        var cards = Tables["m_card"].Rows.ToDictionary(row => Number(row[0]));

        Assert.All(GachaFacts.Groups.SelectMany(group => group.Pool.Concat(group.GuaranteedPool)), card =>
        {
            // The lookup comes first so that an unknown card is reported by its id rather than as
            // a null row.
            Assert.True(cards.TryGetValue(card.CardId, out var row), $"card {card.CardId}");
            Assert.Equal(card.Rarity, Number(row[6]));
            Assert.Equal(card.IdolId, Number(row[1]));
        });
        // Only the normal pool has to add up to the whole weight; the guaranteed pool is not
        // summed here.
        Assert.All(GachaFacts.Groups, group => Assert.Equal(GachaFacts.WholeWeight, group.Pool.Sum(card => card.Weight)));
    }

    [Fact]
    public void EveryPaidPointAndStepBonusIsAMasterGachaPointAndTheTicketConstantsNameThem()
    {
        var points = Tables["m_gacha_point"].Rows.Select(row => Number(row[0])).ToHashSet();
        // A gacha paid by point or subscription must have a PayId, since a null one throws here;
        // steps without a bonus item are left out.
        var gachaPoints = GachaFacts.Groups.SelectMany(group => group.Gachas).Where(gacha => gacha.PayType is GachaFacts.PayGachaPoint or GachaFacts.PaySubscription).Select(gacha => gacha.PayId!.Value)
            .Concat(GachaFacts.Groups.SelectMany(group => group.Steps).Where(step => step.BonusItemId is not null).Select(step => step.BonusItemId!.Value));

        var constants = MasterContent.Sample().ConstantInts;

        Assert.All(gachaPoints, id => Assert.Contains(id, points));
        Assert.Equal(GachaFacts.BonusTicketPointId, constants[ConstantInt.GachaBonusTicketId]);
        Assert.Equal(GachaFacts.CoinTicketPointId, constants[ConstantInt.GachaCoinTicketId]);
    }
}
