using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    private const long RankScoreScale = 1_000_000_000;
    private const int GaugeDecimals = 5;

    private static readonly ImmutableArray<LiveScoreRank> GaugeRanks = [LiveScoreRank.RankD, LiveScoreRank.RankC, LiveScoreRank.RankB, LiveScoreRank.RankA, LiveScoreRank.RankS];

    /// <summary>
    /// Rates the deck for the live and supporter: its abilities, its bonuses there, and the total ability each score
    /// rank needs (0 for all when the chart has neither notes nor held notes).
    /// </summary>
    /// <exception cref="KeyNotFoundException">The song, its difficulty or a row the bonus needs is missing.</exception>
    public static LiveDeckSelectDetail GetDeckSelectDetail(Deck deck, LiveIdentifer liveIdentifer, LiveSupporter? liveSupporter)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var live = LiveOf(liveIdentifer);
        var bonus = DeckDM.GetDeckBonusParam(deck, liveIdentifer, liveSupporter);
        var ranks = RankScores(DifficultyRow(liveIdentifer).Id, liveIdentifer.Difficulty);
        return new LiveDeckSelectDetail
        {
            CardTotalAbility = deck.TotalAbility,
            CardAbilities = new Dictionary<CardAbilityType, int>
            {
                [CardAbilityType.Ability1] = deck.Ability1,
                [CardAbilityType.Ability2] = deck.Ability2,
                [CardAbilityType.Ability3] = deck.Ability3,
            },
            AttributeMatchingBonus = bonus.AttributeMatchingBonus,
            IdolMatchingBonus = bonus.IdolMatchingBonus,
            EventBonus = bonus.EventBonus,
            SkillBonus = bonus.LeaderSkillBonus,
            RankDScore = ranks[0],
            RankCScore = ranks[1],
            RankBScore = ranks[2],
            RankAScore = ranks[3],
            RankSScore = ranks[4],
            SelectMusicDetail = new LiveMusicDetail
            {
                Name = live.Name,
                Singer = live.Singer,
                Attribute = live.Attribute is { } attribute ? LiveAttributeSettingMaster.Get(attribute)?.AttributeName : null,
            },
        };
    }

    /// <summary>
    /// The gauge of a detail on the scale of the larger of its total and the rank-S ability. When the total is the
    /// larger, the card band takes up the rounding so that the five bands fill exactly 1. A scale of 0 gives rates of 0.
    /// </summary>
    public static AbilityGauge GetAbilityGaugeValue(LiveDeckSelectDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        var scale = (float)Math.Max(detail.TotalAbility, detail.RankSScore);
        float Rate(int value) => scale == 0 ? 0 : value / scale;
        float Band(int value) => Round(Rate(value));
        var card = Band(detail.CardTotalAbility);
        var attribute = Band(detail.AttributeMatchingBonus);
        var idol = Band(detail.IdolMatchingBonus);
        var skill = Band(detail.SkillBonus);
        var eventBonus = Band(detail.EventBonus);
        if (detail.RankSScore < detail.TotalAbility)
        {
            card += 1 - (card + attribute + idol + skill + eventBonus);
        }

        return new AbilityGauge
        {
            RankDScoreRate = Rate(detail.RankDScore),
            RankCScoreRate = Rate(detail.RankCScore),
            RankBScoreRate = Rate(detail.RankBScore),
            RankAScoreRate = Rate(detail.RankAScore),
            RankSScoreRate = Rate(detail.RankSScore),
            CardTotalAbilityRate = card,
            AttributeMatchingBonusRate = attribute,
            IdolMatchingBonusRate = idol,
            SkillBonusRate = skill,
            EventBonusRate = eventBonus,
        };
    }

    /// <summary>A gauge value rounded to five places, halves away from zero.</summary>
    public static float Round(float value) => (float)Math.Round(value, GaugeDecimals, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The ability each rank of <see cref="GaugeRanks"/> needs: its condition times 10^9 over the chart's divisor.
    /// A rank without a condition row counts as 0, logged once for the live.
    /// </summary>
    internal static int[] RankScores(int liveDifficultyId, LiveDifficulty difficulty)
    {
        var summary = LiveDifficultyNotesSummaryMaster.Get(liveDifficultyId);
        var maxperfect = LiveTapAccuracyMapMaster.Get(difficulty, LiveTapAccuracy.Maxperfect)?.Rate ?? 0;
        var great = LiveTapAccuracyMapMaster.Get(difficulty, LiveTapAccuracy.Great)?.Rate ?? 0;
        var divisor = RankDivisor(summary?.NotesCount ?? 0, great, summary?.MaxLongNoteHoldCount ?? 0, maxperfect, MConstant.LiveLongNoteHoldScoreRate);
        var conditions = GaugeRanks.Select(rank => LiveScoreConditionMaster.Get(liveDifficultyId, rank)?.Condition).ToArray();
        if (conditions.Any(condition => condition is null))
        {
            TnLogger.Warn($"The live difficulty {liveDifficultyId} lacks score conditions of ranks {string.Join(", ", GaugeRanks.Where((_, index) => conditions[index] is null))}; they count as 0.");
        }

        return [.. conditions.Select(condition => RankScore(condition ?? 0, divisor))];
    }

    /// <summary>The chart's rank divisor: notes times the Great rate times 10000 plus held notes times the Maxperfect and hold rates.</summary>
    internal static long RankDivisor(int notesCount, int greatRate, int holdCount, int maxperfectRate, int holdRate) =>
        ((long)notesCount * greatRate * 10000) + ((long)holdCount * maxperfectRate * holdRate);

    /// <summary>The ability a rank of the condition needs, truncated; 0 for a divisor of 0.</summary>
    internal static int RankScore(int condition, long divisor) => divisor == 0 ? 0 : (int)(condition * RankScoreScale / divisor);
}
