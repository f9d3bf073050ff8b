/*
 * Tests how CardCutInRandom draws the cards and voices of a live's cut-ins from a seed, a length
 * and a weighted deck. Plan drives it: cards are added first, then the plans are drawn, then the
 * voices are asked for. A plan maps cut-in numbers, counted from 1, to a card and a voice. Tests
 * that need other voice rows replace the table before Open. General rules are tried over many
 * seeds, while one seed is pinned to literal results.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class CardCutInRandomTests : LiveStateTest
{
    [Fact]
    public void AFixedSeedGivesTheSamePlansOnEveryRun()
    {
        Open();

        var (plans, voices) = Plan(12345, 6, FullDeck());

        // Slot 4 leads with weight 12; user card n is card 100 + n of idol n; idols 1 to 3 sing the song.
        Assert.Equal(GoldenPlans, Describe(plans));
        Assert.Equal(GoldenVoices, string.Join(" ", voices));
        Assert.Equal(Describe(plans), Describe(Plan(12345, 6, FullDeck()).Plans));
    }

    [Fact]
    public void TheSecondHalfRepeatsThePatternBeforeUnlessItsOwnCardWouldShowTwiceInARow()
    {
        Open();

        foreach (var seed in Enumerable.Range(1, 40))
        {
            var (plans, _) = Plan(seed, 5, FullDeck());
            for (var i = 1; i <= 5; i++)
            {
                // From number 3 of 5 on, pattern 1 repeats pattern 0 unless that repeats its own previous card.
                if (i > 2 && plans[1][i - 1].Card.UserCardId != plans[0][i].Card.UserCardId)
                {
                    Assert.Equal(plans[0][i].Card.UserCardId, plans[1][i].Card.UserCardId);
                    Assert.Equal(plans[0][i].Voice.CueName, plans[1][i].Voice.CueName);
                }
                else if (i > 1)
                {
                    // A copy would have shown one card twice, as when pattern 1 has card 3 at
                    // number 2 and pattern 0 has it at number 3. Number 2 lies in the first half,
                    // where nothing is copied but the same rule holds.
                    Assert.NotEqual(plans[1][i - 1].Card.UserCardId, plans[1][i].Card.UserCardId);
                }

                // Number 1 has no predecessor; -1 matches no user card, so the check passes there.
                Assert.NotEqual(i > 1 ? plans[0][i - 1].Card.UserCardId : -1, plans[0][i].Card.UserCardId);
            }
        }
    }

    /// <summary>
    /// With no other card to take, the ban on showing a card twice in a row gives way.
    /// </summary>
    [Fact]
    public void AOneCardDeckShowsThatCardEverywhere()
    {
        Open();

        var (plans, _) = Plan(7, 6, [(new CardThumbnail(1), 3)]);

        Assert.All(plans.SelectMany(plan => plan.Values), cutIn => Assert.Equal(1, cutIn.Card.UserCardId));
    }

    /// <summary>
    /// Once the previous card is barred, two cards leave one candidate, so a plan must alternate
    /// despite weights of 12 and 3. Pairing neighbours relies on the plan listing its values in
    /// cut-in order.
    /// </summary>
    [Fact]
    public void ThePreviousCardIsNeverDrawnAgainWhateverItsWeight()
    {
        Open();

        foreach (var seed in Enumerable.Range(1, 30))
        {
            var (plans, _) = Plan(seed, 8, [(new CardThumbnail(4), 12), (new CardThumbnail(2), 3)]);
            Assert.All(plans, plan => Assert.All(plan.Values.Zip(plan.Values.Skip(1)), pair => Assert.NotEqual(pair.First.Card.UserCardId, pair.Second.Card.UserCardId)));
        }
    }

    /// <summary>
    /// A length of 0 needs no cards: the empty deck that fails for a length of 1 is accepted here,
    /// and there is still one plan per pattern.
    /// </summary>
    [Fact]
    public void NoCutInsGiveEmptyPlansAndNoVoices()
    {
        Open();

        var (plans, voices) = Plan(3, 0, []);

        Assert.Equal(CutInPatterns, plans.Length);
        Assert.All(plans, Assert.Empty);
        Assert.Empty(voices);
    }

    /// <summary>
    /// Each check forbids an ending where its condition does not hold: _singer needs idols 1 to 3
    /// and number 3 or later, _super at least SuperRare, _early number 1 or 2.
    /// </summary>
    [Fact]
    public void VoicesFollowTheSingerRarityAndCountConditions()
    {
        Open();

        foreach (var seed in Enumerable.Range(1, 40))
        {
            var (plans, _) = Plan(seed, 8, FullDeck());
            foreach (var (number, cutIn) in plans.SelectMany(plan => plan))
            {
                var cue = cutIn.Voice.CueName;
                var idol = cutIn.Card.IdolId;
                Assert.StartsWith($"vo_{idol:D2}_", cue, StringComparison.Ordinal);
                Assert.False(cue.EndsWith("_singer", StringComparison.Ordinal) && (idol > 3 || number < 3), $"{cue} at {number}");
                Assert.False(cue.EndsWith("_super", StringComparison.Ordinal) && cutIn.Card.Rarity < CardRarity.SuperRare, cue);
                Assert.False(cue.EndsWith("_early", StringComparison.Ordinal) && number > 2, $"{cue} at {number}");
            }
        }
    }

    [Fact]
    public void EveryVoiceOfATableCanComeAndUsedVoicesRepeatOnlyWhenAllAreUsed()
    {
        // Idol 5's card (Rare, no singer) has two voices of weight 1 from cut-in 3 on: any and a new one.
        Tables["m_voice_live_cutin"] = Table("m_voice_live_cutin", "id, idol_id, rarity, min_cutin_count, max_cutin_count, singer_only, cue_name, weight",
            [1, 5, CardRarity.Normal, 1, 99, 0, "vo_a", 1], [2, 5, CardRarity.Normal, 1, 99, 0, "vo_b", 1]);
        Open();

        // One cut-in per seed shows which voices can come first; both must turn up within 30
        // seeds.
        var firstVoices = Enumerable.Range(1, 30).Select(seed => Plan(seed, 1, [(new CardThumbnail(5), 3)]).Plans[0][1].Voice.CueName).ToHashSet();
        var (plans, voices) = Plan(9, 4, [(new CardThumbnail(5), 3)]);

        Assert.Equal(["vo_a", "vo_b"], firstVoices.Order());
        // Numbers 1 and 2 use up both voices, so 3 and 4 must repeat some; the voice list still
        // names each once.
        Assert.Equal(2, plans[0].Values.Take(2).Select(cutIn => cutIn.Voice.CueName).Distinct().Count());
        Assert.Equal(["vo_a", "vo_b"], voices.Order());
    }

    /// <summary>
    /// Idol 1 has no row, and idol 5 has only one of weight 0, which is not drawn. Both fall back
    /// to se_0000, and that cue is left out of the voice list.
    /// </summary>
    [Fact]
    public void ACardWithoutAVoiceRowSaysTheEmptyVoice()
    {
        Tables["m_voice_live_cutin"] = Table("m_voice_live_cutin", "id, idol_id, rarity, min_cutin_count, max_cutin_count, singer_only, cue_name, weight", [1, 5, CardRarity.Normal, 1, 99, 0, "vo_zero", 0]);
        Open();

        var (plans, voices) = Plan(5, 3, [(new CardThumbnail(1), 3), (new CardThumbnail(5), 3)]);

        Assert.All(plans.SelectMany(plan => plan.Values), cutIn => Assert.Equal("se_0000", cutIn.Voice.CueName));
        Assert.Empty(voices);
    }

    /// <summary>
    /// A card added twice fails at once in AddCard, while a cue listed twice, an empty deck and an
    /// unknown card id surface only in GetCutInInfo. Assert.Throws wants the exact exception type,
    /// not a derived one.
    /// </summary>
    [Fact]
    public void BadDecksAndVoiceTablesFail()
    {
        Tables["m_voice_live_cutin"] = Table("m_voice_live_cutin", "id, idol_id, rarity, min_cutin_count, max_cutin_count, singer_only, cue_name, weight",
            [1, 1, CardRarity.Normal, 1, 99, 0, "vo_twice", 1], [2, 1, CardRarity.Normal, 1, 99, 0, "vo_twice", 1]);
        Open();
        var card = new CardThumbnail(1);
        var chooser = new CardCutInRandom(1, LiveInfoId, 1);
        chooser.AddCard(card, 3);

        Assert.Throws<ArgumentException>(() => chooser.AddCard(card, 3));
        Assert.Contains("vo_twice", Assert.Throws<ArgumentException>(chooser.GetCutInInfo).Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => new CardCutInRandom(1, LiveInfoId, 1).GetCutInInfo());
        var unknown = new CardCutInRandom(1, LiveInfoId, 1);
        unknown.AddCard(new CardThumbnail(9, DeckCardId(1)) { CardId = 999 }, 3);
        Assert.Contains("m_card", Assert.Throws<InvalidOperationException>(unknown.GetCutInInfo).Message, StringComparison.Ordinal);
    }

    private const string GoldenPlans =
        "1:2:vo_02_any 2:4:vo_04_early 3:3:vo_03_singer 4:5:vo_05_any 5:7:vo_07_any 6:5:vo_05_any | "
        + "1:2:vo_02_early 2:3:vo_03_any 3:2:vo_02_singer 4:5:vo_05_any 5:7:vo_07_any 6:5:vo_05_any";

    /// <summary>
    /// Each cue is named once, ordered by cut-in number with pattern 0 before pattern 1: number 1
    /// gives vo_02_any and vo_02_early, number 2 vo_04_early and vo_03_any.
    /// </summary>
    private const string GoldenVoices = "vo_02_any vo_02_early vo_04_early vo_03_any vo_03_singer vo_02_singer vo_05_any vo_07_any";

    private static (CardThumbnail, int)[] FullDeck() => [.. Enumerable.Range(1, 7).Select(slot => (new CardThumbnail(slot), slot == 4 ? 12 : 3))];

    private static (Dictionary<int, CutInInfo>[] Plans, IReadOnlyList<string> Voices) Plan(int seed, int length, (CardThumbnail Card, int Weight)[] cards)
    {
        var chooser = new CardCutInRandom(seed, LiveInfoId, length);
        foreach (var (card, weight) in cards)
        {
            chooser.AddCard(card, weight);
        }

        // Tuple elements are evaluated left to right, so the plans are drawn before the voices are
        // read.
        return (chooser.GetCutInInfo(), chooser.GetCutInVoices());
    }

    /// <summary>Each plan as "number:user card:voice" entries.</summary>
    private static string Describe(Dictionary<int, CutInInfo>[] plans) =>
        string.Join(" | ", plans.Select(plan => string.Join(" ", plan.Select(entry => $"{entry.Key}:{entry.Value.Card.UserCardId}:{entry.Value.Voice.CueName}"))));
}
