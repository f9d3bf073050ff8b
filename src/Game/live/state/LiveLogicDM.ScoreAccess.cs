using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    public static int Score => State.Score;

    public static int HP => State.HP;

    public static int Combo => State.Combo;

    public static int MaxCombo => State.MaxCombo;

    public static bool IsFullCombo => State.IsFullCombo;

    public static bool IsFullPerfect => State.IsFullPerfect;

    public static int HPMax => State.InitialHP;

    public static bool IsMaxHP => State.HP == State.InitialHP;

    public static bool IsMaxHPScoreUp => IsMaxHP;

    public static bool IsHPLow => State.IsHPLow;

    public static int HPDisplayUpperBound => State.MConstantInfo.LiveHPDisplayUpperBound;

    public static bool EnablePoorToSkillMaxPerfectScoreUp => State.ParamInfo.PoorToSkillMaxPerfectScoreUpRate != 0;

    /// <summary>A judgement upgrade still has notes left and the live pays the poor-to-skill score for it.</summary>
    public static bool IsPoorToSkillMaxPerfectScoreUp =>
        State.NoteTapAccuracyModifier.IsRemainingModifiableNoteCount() && EnablePoorToSkillMaxPerfectScoreUp;

    public static ScoreDelta?[] TrackScoreIncrements => State.TrackScoreIncrements;

    public static RecoveryDelta? RecoveryIncrement => State.RecoveryIncrement;

    public static int[] RankScores => State.OrderByAscRankScores;

    public static int RankIndex => State.RankIndex;

    /// <summary>The threshold of the rank reached.</summary>
    public static int RankScore => RankScores[RankIndex];

    /// <summary>The threshold of the next rank; the top threshold once it is reached.</summary>
    /// <remarks>With fewer than six thresholds the last one is the top, so this never reads past the end.</remarks>
    public static int NextRankScore
    {
        get
        {
            var scores = RankScores;
            var index = RankIndex;
            return State.Rank == LiveScoreRank.RankS ? scores[index] : scores[Math.Min(index + 1, scores.Length - 1)];
        }
    }

    /// <summary>The combo step at which cut-ins and combo effects play.</summary>
    public static int EffectPlayComboCount => State.ComboBonusActivationCycle;

    public static LiveMConstantInfo ConstantCache => State.MConstantInfo;
}
