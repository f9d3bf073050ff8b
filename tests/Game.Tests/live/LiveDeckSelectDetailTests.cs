/*
 * Checks the deck select's sums and lookups: the ability a score rank asks for, how a deck fills
 * the gauge, and which deck is shown first. The methods under test are static ones of
 * LiveDeckSelectDM, called with plain numbers or with a detail built by the Detail helper. Only
 * the test of a missing rank condition opens the sample master, and it does so twice, because
 * RankScores answers from whichever master is open.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveDeckSelectDM;

namespace Game.Tests.Live;

/// <summary>A deck rated against a live: the rank abilities of a chart, the gauge's bands and the deck remembered per song.</summary>
public sealed class LiveDeckSelectDetailTests : NetHostTest
{
    [Fact]
    public void TheWorkedChartNeedsItsRankSAbility()
    {
        var divisor = RankDivisor(notesCount: 30, greatRate: 80, holdCount: 5, maxperfectRate: 100, holdRate: 20);

        Assert.Equal(24_010_000, divisor);
        // 100,000 × 1,000,000,000 / 24,010,000 is 4,164,931.28, and the fraction is dropped.
        Assert.Equal(4_164_931, RankScore(100_000, divisor));
        // A divisor of zero must give a score of 0 instead of a division error.
        Assert.Equal(0, RankScore(100_000, 0));
    }

    [Theory]
    [InlineData(9_000, 400, 300, 200, 123, 5_000)]
    [InlineData(7_777, 1_111, 333, 0, 0, 1_000)]
    [InlineData(1, 1, 1, 1, 1, 0)]
    public void ADeckAboveRankSFillsTheGaugeToExactlyOne(int cards, int attribute, int idol, int skill, int eventBonus, int rankS)
    {
        var gauge = GetAbilityGaugeValue(Detail(cards, attribute, idol, skill, eventBonus, rankS));

        Assert.Equal(1f, gauge.CardTotalAbilityRate + gauge.AttributeMatchingBonusRate + gauge.IdolMatchingBonusRate + gauge.SkillBonusRate + gauge.EventBonusRate, 6);
        // When the deck beats rank S, the deck's total is the full scale and rank S becomes a mark
        // on it: 5,000 / 10,023, about 0.499, in the first row.
        Assert.Equal(rankS / (float)(cards + attribute + idol + skill + eventBonus), gauge.RankSScoreRate);
    }

    [Fact]
    public void ADeckBelowRankSFillsItsShareOfTheRankSScale()
    {
        var gauge = GetAbilityGaugeValue(Detail(1_000, 0, 0, 0, 0, 3_000));

        // Here rank S is the full scale: 1,000 / 3,000 for the cards and 1,500 / 3,000 for rank B.
        // The tuple compares exactly, so the card rate has to come back at five decimals.
        Assert.Equal((0.33333f, 1f, 0.5f), (gauge.CardTotalAbilityRate, gauge.RankSScoreRate, gauge.RankBScoreRate));
    }

    [Fact]
    public void AnEmptyDeckOfAChartWithoutRankScoresGivesRatesOfZero()
    {
        var gauge = GetAbilityGaugeValue(Detail(0, 0, 0, 0, 0, 0));

        // Dividing zero by zero in floats gives NaN, which would fail these comparisons.
        float[] rates = [gauge.RankDScoreRate, gauge.RankSScoreRate, gauge.CardTotalAbilityRate, gauge.AttributeMatchingBonusRate, gauge.EventBonusRate];
        Assert.All(rates, rate => Assert.Equal(0f, rate));
    }

    [Fact]
    public void ARankWithoutAConditionRowNeedsNoAbilityAndTheOthersKeepTheirs()
    {
        OpenSampleMaster();
        var easy = LiveDifficultyMaster.Get(1001, LiveDifficulty.Easy)!.Id;
        // Taken before the second master is opened, so that it holds the scores with all
        // conditions present.
        var whole = RankScores(easy, LiveDifficulty.Easy);
        var content = MasterContent.Sample();
        var conditions = content.Tables.FindIndex(table => table.Name == "m_live_score_condition");
        content.Tables[conditions] = content.Tables[conditions] with
        {
            Rows = [.. content.Tables[conditions].Rows.Where(row => !(Convert.ToInt32(row[0], System.Globalization.CultureInfo.InvariantCulture) == easy && (LiveScoreRank)row[1]! == LiveScoreRank.RankA))],
        };
        OpenSampleMaster(content);

        var partial = RankScores(easy, LiveDifficulty.Easy);

        Assert.All(whole, score => Assert.True(score > 0));
        // The scores run from rank D up to rank S, so RankA sits at index 3 and only that entry
        // drops to 0.
        Assert.Equal([whole[0], whole[1], whole[2], 0, whole[4]], partial);
    }

    /// <summary>
    /// Entries are song=deck pairs parted by colons. A song without an entry gives -1.
    /// </summary>
    [Theory]
    [InlineData("1=2:5=3:9=1", 5, 3)]
    [InlineData("1=2:5=3:9=1", 9, 1)]
    [InlineData("1=2:5=3:9=1", 4, -1)]
    [InlineData("1=2:x=y:5=3::9", 5, 3)]
    [InlineData("", 5, -1)]
    public void TheDeckRememberedForASongIsFoundAndDamagedEntriesAreSkipped(string stored, int liveInfoId, int expected) =>
        Assert.Equal(expected, FindRememberedDeck(stored, liveInfoId));

    /// <summary>
    /// An index asked for wins over the remembered one and is clamped, so 40 of 11 decks gives 10.
    /// A remembered index past the end is not clamped but dropped, so 11 of 11 gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 11, 0)]
    [InlineData(-1, 4, 11, 4)]
    [InlineData(-1, 11, 11, 0)]
    [InlineData(2, 5, 11, 2)]
    [InlineData(11, -1, 11, 10)]
    [InlineData(40, -1, 11, 10)]
    [InlineData(-5, -1, 11, 0)]
    public void TheFirstDeckIsTheOneAskedForClampedElseTheRememberedOneWhileTheListHoldsIt(int asked, int remembered, int count, int expected) =>
        Assert.Equal(expected, GetFirstDeckIndex(asked, remembered, count));

    /// <summary>
    /// The lower ranks follow from rank S by whole-number division: 3,000 gives 2,400, 1,500, 750
    /// and 300.
    /// </summary>
    private static LiveDeckSelectDetail Detail(int cards, int attribute, int idol, int skill, int eventBonus, int rankS) => new()
    {
        CardTotalAbility = cards,
        AttributeMatchingBonus = attribute,
        IdolMatchingBonus = idol,
        SkillBonus = skill,
        EventBonus = eventBonus,
        RankSScore = rankS,
        RankAScore = rankS * 4 / 5,
        RankBScore = rankS / 2,
        RankCScore = rankS / 4,
        RankDScore = rankS / 10,
    };
}
