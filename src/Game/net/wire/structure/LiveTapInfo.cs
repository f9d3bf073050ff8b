namespace Wendrel.Structure;

/// <summary>The score table of one play.</summary>
public sealed class LiveTapInfo : IDeserializable
{
    /// <summary>Common note judged Maxperfect (LiveScoreUpType Maxperfect, 1).</summary>
    public int Maxperfect { get; set; }

    /// <summary>Common note judged Maxperfect while the poor-to-skill bonus is active (PoorToSkillMaxperfect, 31).</summary>
    public int PoorToSkillMaxperfect { get; set; }

    /// <summary>Common note judged Perfect (Perfect, 2).</summary>
    public int Perfect { get; set; }

    /// <summary>Common note judged Great (Great, 3).</summary>
    public int Great { get; set; }

    /// <summary>Common note judged Ok (Ok, 4).</summary>
    public int Ok { get; set; }

    /// <summary>Common note judged Miss (Miss, 5).</summary>
    public int Miss { get; set; }

    /// <summary>Score-up note judged Maxperfect (ScoreUpMaxperfect, 11).</summary>
    public int ScoreUpMaxperfect { get; set; }

    /// <summary>Score-up note judged Maxperfect while the poor-to-skill bonus is active (PoorToSkillScoreUpMaxperfect, 32).</summary>
    public int PoorToSkillScoreUpMaxperfect { get; set; }

    /// <summary>Score-up note judged Perfect (ScoreUpPerfect, 12).</summary>
    public int ScoreUpPerfect { get; set; }

    /// <summary>Score-up note judged Great (ScoreUpGreat, 13).</summary>
    public int ScoreUpGreat { get; set; }

    /// <summary>Score-up note judged Ok (ScoreUpOk, 14).</summary>
    public int ScoreUpOk { get; set; }

    /// <summary>Score-up note judged Miss (ScoreUpMiss, 15).</summary>
    public int ScoreUpMiss { get; set; }

    /// <summary>Points per hold cycle of a long note (LongNoteHold, 51).</summary>
    public int LongNoteHold { get; set; }

    /// <summary>Bonus added to a note whose combo count is a positive whole multiple of the live's combo-bonus cycle (Cutin, 52).</summary>
    public int Cutin { get; set; }

    /// <summary>Bonus added to the note whose combo count equals the number of notes of the chart (FullCombo, 53).</summary>
    public int FullCombo { get; set; }

    /// <summary>Number of notes, not points: so many Ok judgements of this play are raised to Great.</summary>
    public int PoorToGreatCount { get; set; }

    /// <summary>Number of notes, not points: so many Ok or Great judgements of this play are raised to Perfect.</summary>
    public int PoorToPerfectCount { get; set; }

    /// <summary>Bonus added once when the live is cleared with the HP in the high band; zero gives no bonus (HpHigh, 61).</summary>
    public int HpHighBonus { get; set; }

    /// <summary>The same for the middle HP band (HpMiddle, 62).</summary>
    public int HpMiddleBonus { get; set; }

    /// <summary>The same for the low HP band (HpLow, 63).</summary>
    public int HpLowBonus { get; set; }

    /// <summary>Recovery note judged Maxperfect while the HP is full (MaxHpScoreUpMaxperfect, 21).</summary>
    public int MaxHPScoreUpMaxPerfect { get; set; }

    /// <summary>Recovery note judged Maxperfect while the HP is full and the poor-to-skill bonus is active (PoorToSkillMaxHpScoreUpMaxperfect, 33).</summary>
    public int PoorToSkillMaxHPScoreUpMaxperfect { get; set; }

    /// <summary>Recovery note judged Perfect while the HP is full (MaxHpScoreUpPerfect, 22).</summary>
    public int MaxHPScoreUpPerfect { get; set; }

    /// <summary>Recovery note judged Great while the HP is full (MaxHpScoreUpGreat, 23).</summary>
    public int MaxHPScoreUpGreat { get; set; }

    /// <summary>Recovery note judged Ok while the HP is full (MaxHpScoreUpOk, 24).</summary>
    public int MaxHPScoreUpOk { get; set; }

    /// <summary>Recovery note judged Miss while the HP is full (MaxHpScoreUpMiss, 25).</summary>
    public int MaxHPScoreUpMiss { get; set; }

    /// <summary>Total sent with the table; the live play does not enter it into its score table.</summary>
    public int Total { get; set; }
}
