/*
 * Reads the suit, texture and extra-part tables through their readers and checks how suits hang
 * together with cards, idols and textures. Most tests call Open and then use Get or Select, while
 * the one on card tables works on the sample's rows in memory and finds columns by position.
 * IdolSample.CorrectedSuitId recurs because that suit has the effect motion, the extra part and
 * textures stored in reverse.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The suit, texture and extra-part tables with the tails the suit model passes.</summary>
public sealed class SuitTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Key values are unboxed by position, so they must be boxed ints in the order of Get's
    /// parameters. The additional parts need two of them, the other tables one.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_suit"] = new(key => SuitMaster.Get((int)key[0]!), SuitMaster.Select),
        ["m_suit_texture"] = new(key => SuitTextureMaster.Get((int)key[0]!), SuitTextureMaster.Select),
        ["m_suit_additional_parts"] = new(key => SuitAdditionalPartsMaster.Get((int)key[0]!, (int)key[1]!), SuitAdditionalPartsMaster.Select),
    };

    [Fact]
    public void EveryStarterCardHasTheSuitOfItsIdAndOnlyTheCorrectedOneAnEffectMotion()
    {
        Open();

        var suits = SuitMaster.Select("ORDER BY id").ToList();

        Assert.Equal(IdolSample.SuitIds(), suits.Select(suit => suit.Id));
        // Starter card ids are used directly as suit ids, so the whole run of CardCount ids from
        // the first card must have suits. The id just below that run has none, as the last
        // assertion checks.
        Assert.All(Enumerable.Range(StarterFacts.FirstCardMasterId, StarterFacts.CardCount), id => Assert.NotNull(SuitMaster.Get(id)));
        Assert.All(suits, suit => Assert.NotNull(IdolMaster.Get(suit.IdolId)));
        Assert.Equal([IdolSample.CorrectedSuitId], suits.Where(suit => suit.EffectLayerMotionPath is not null).Select(suit => suit.Id));
        Assert.Null(SuitMaster.Get(StarterFacts.FirstCardMasterId - 1));
    }

    [Fact]
    public void TheTexturesOfASuitArriveInTheirOrderOnlyWhenTheTailOrdersThem()
    {
        Open();
        const int suit = IdolSample.CorrectedSuitId;

        var ordered = SuitTextureMaster.Select("WHERE suit_id = ? ORDER BY order_no", suit).Select(texture => texture.TextureImageAssetPath);
        // The stored order is 2, 1. That is what makes the ordered check above meaningful, since
        // without ORDER BY the second texture would come first.
        var stored = SuitTextureMaster.Select("WHERE suit_id = ?", suit).Select(texture => texture.OrderNo);

        Assert.Equal([$"Live2D/Textures/tex_suit_{suit}_01", $"Live2D/Textures/tex_suit_{suit}_02"], ordered);
        Assert.Equal([2, 1], stored);
        Assert.Empty(SuitTextureMaster.Select("WHERE suit_id = ? ORDER BY order_no", suit - 1));
    }

    [Fact]
    public void AnAbandonedTextureIterationStartsAgainFromTheFirstRow()
    {
        Open();
        var textures = SuitTextureMaster.Select("WHERE suit_id = ? ORDER BY order_no", IdolSample.CorrectedSuitId);

        // The enumerator is disposed after one of two rows, and the same enumerable is then read
        // again. If the statement carried on from where it stopped, First would give order number
        // 2.
        using (var iteration = textures.GetEnumerator())
        {
            Assert.True(iteration.MoveNext());
        }

        Assert.Equal(1, textures.First().OrderNo);
        // Each suit has two textures, so the full count also shows that the abandoned read did not
        // disturb a later select.
        Assert.Equal(IdolSample.SuitIds().Count() * 2, SuitTextureMaster.Select(string.Empty).Count());
    }

    [Fact]
    public void EverySuitACardTableNamesHasItsRowWithTheCardsIdolAndTextures()
    {
        var tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);
        // In all three card tables column 1 is the idol and column 2 the suit. Rows without a suit
        // are filtered out before the cast, which would throw on null.
        var named = new[] { "m_card", "m_card_suit_item", "m_extra_card" }
            .SelectMany(name => tables[name].Rows.Where(row => row[2] is not null).Select(row => (Suit: (int)row[2]!, Idol: (int)row[1]!)))
            .ToList();
        // ToDictionary throws on a repeated key, so this also requires suit ids to be unique.
        var suits = tables["m_suit"].Rows.ToDictionary(row => (int)row[0]!, row => (int)row[1]!);
        var textured = tables["m_suit_texture"].Rows.Select(row => (int)row[1]!).ToHashSet();

        // The suit items may dress one idol in another's suit; an ordinary card wears its own idol's.
        Assert.All(tables["m_card"].Rows.Where(row => row[2] is not null), card => Assert.Equal((int)card[1]!, suits[(int)card[2]!]));
        Assert.All(named, card => Assert.True(suits.ContainsKey(card.Suit) && textured.Contains(card.Suit), $"suit {card.Suit} has no row or no texture"));
        // At least one suit must belong to the idol with the highest number.
        Assert.Contains(suits, suit => suit.Value == StarterFacts.IdolCount);
    }

    [Fact]
    public void TheCorrectedSuitAloneCarriesAnExtraPart()
    {
        Open();

        var parts = SuitAdditionalPartsMaster.Select("WHERE suit_id = ?", IdolSample.CorrectedSuitId).ToList();

        Assert.Equal([("D_REF_PT_MARK_RIBBON", $"suit/{IdolSample.CorrectedSuitId}/parts_ribbon")], parts.Select(part => (part.PartsMarkId, part.PartsAssetPath)));
        // The suit right after the corrected one has no part, so the tail's filter is seen to
        // exclude as well as find.
        Assert.Empty(SuitAdditionalPartsMaster.Select("WHERE suit_id = ?", IdolSample.CorrectedSuitId + 1));
    }
}
