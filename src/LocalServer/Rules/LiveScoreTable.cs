using System.Text.Json.Nodes;

namespace LocalServer.Rules;

/// <summary>
/// The score table of one play, the start answer's "live_tap_info": every note of a full combo of maxperfects scores
/// an even share of the rank S score; the other judgements score the master's rate of it, score-up notes (and
/// recovery notes at full HP) the score-up rate of that, and hold cycles, cut-ins and the HP bonuses their shares.
/// </summary>
/// <param name="RankSScore">The score of rank S of the live at its difficulty.</param>
/// <param name="NoteCount">The notes of the chart.</param>
/// <param name="TapRates">The percent each judgement scores, by accuracy 1 (maxperfect) to 5 (miss).</param>
/// <param name="ScoreUpRate">The percent of a note's score that a score-up note gives.</param>
/// <param name="HoldRate">The percent of a maxperfect one hold cycle gives.</param>
/// <param name="CutInRate">The percent of a maxperfect a cut-in adds.</param>
internal sealed record LiveScoreTable(int RankSScore, int NoteCount, IReadOnlyDictionary<int, int> TapRates, int ScoreUpRate, int HoldRate, int CutInRate)
{
    /// <summary>The accuracies, maxperfect 1 to miss 5.</summary>
    private const int AccuracyCount = 5;

    /// <summary>The score of a maxperfect on a common note.</summary>
    public long Maxperfect => Math.Max(1, RankSScore / Math.Max(1, NoteCount));

    /// <summary>The 27 keys in wire order.</summary>
    /// <exception cref="InvalidDataException">The master data lacks the rate of a judgement, or a score outgrows 32 bits.</exception>
    public JsonObject ToWire()
    {
        var common = Enumerable.Range(1, AccuracyCount).Select(accuracy => Maxperfect * Rate(accuracy) / 100).ToList();
        var scoreUp = common.Select(score => score * ScoreUpRate / 100).ToList();
        var cutIn = Maxperfect * CutInRate / 100;
        return new JsonObject
        {
            ["maxperfect"] = Int(common[0]),
            ["poor_to_skill_maxperfect"] = Int(common[0]),
            ["perfect"] = Int(common[1]),
            ["great"] = Int(common[2]),
            ["ok"] = Int(common[3]),
            ["miss"] = Int(common[4]),
            ["score_up_maxperfect"] = Int(scoreUp[0]),
            ["poor_to_skill_score_up_maxperfect"] = Int(scoreUp[0]),
            ["score_up_perfect"] = Int(scoreUp[1]),
            ["score_up_great"] = Int(scoreUp[2]),
            ["score_up_ok"] = Int(scoreUp[3]),
            ["score_up_miss"] = Int(scoreUp[4]),
            ["long_note_hold"] = Int(Maxperfect * HoldRate / 100),
            ["cutin"] = Int(cutIn),
            ["full_combo"] = Int(2 * cutIn),
            ["poor_to_great_count"] = 0,
            ["poor_to_perfect_count"] = 0,
            ["hp_high_bonus"] = RankSScore / 20,
            ["hp_middle_bonus"] = RankSScore / 50,
            ["hp_low_bonus"] = RankSScore / 100,
            ["max_hp_score_up_max_perfect"] = Int(scoreUp[0]),
            ["poor_to_skill_max_hp_score_up_maxperfect"] = Int(scoreUp[0]),
            ["max_hp_score_up_perfect"] = Int(scoreUp[1]),
            ["max_hp_score_up_great"] = Int(scoreUp[2]),
            ["max_hp_score_up_ok"] = Int(scoreUp[3]),
            ["max_hp_score_up_miss"] = Int(scoreUp[4]),
            ["total"] = Int(Maxperfect * NoteCount),
        };
    }

    private int Rate(int accuracy) =>
        TapRates.TryGetValue(accuracy, out var rate) ? rate : throw new InvalidDataException($"The master data has no score rate of accuracy {accuracy}.");

    private static int Int(long score) =>
        score is >= 0 and <= int.MaxValue ? (int)score : throw new InvalidDataException($"A score of {score} does not fit the score table.");
}
