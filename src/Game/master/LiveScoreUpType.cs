/*
 * Numbers score-up cases in groups: the judgements take 1 to 5, and their ScoreUp and MaxHpScoreUp
 * forms add 10 and 20, so Great is 3, 13 and 23. The PoorToSkill group at 31 to 33 breaks that
 * pattern, as it covers Maxperfect alone.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveScoreUpType
{
    Maxperfect = 1,
    Perfect = 2,
    Great = 3,
    Ok = 4,
    Miss = 5,
    ScoreUpMaxperfect = 11,
    ScoreUpPerfect = 12,
    ScoreUpGreat = 13,
    ScoreUpOk = 14,
    ScoreUpMiss = 15,
    MaxHpScoreUpMaxperfect = 21,
    MaxHpScoreUpPerfect = 22,
    MaxHpScoreUpGreat = 23,
    MaxHpScoreUpOk = 24,
    MaxHpScoreUpMiss = 25,
    PoorToSkillMaxperfect = 31,
    PoorToSkillScoreUpMaxperfect = 32,
    PoorToSkillMaxHpScoreUpMaxperfect = 33,
    LongNoteHold = 51,
    Cutin = 52,
    FullCombo = 53,
    HpHigh = 61,
    HpMiddle = 62,
    HpLow = 63,
}
