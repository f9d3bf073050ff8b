using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Maps a judgement to the score kind whose server-given score it earns.</summary>
public sealed class LiveScoreDM
{
    /// <remarks>maxHpScoreUp: HP is full, so a recovery note scores as a full-HP recovery; remainingModifyCount: a poor-to-skill effect is active.</remarks>
    /// <exception cref="ArgumentOutOfRangeException">The accuracy is not one of the five.</exception>
    public static LiveScoreUpType GetLiveScoreUpType(LiveTapAccuracy accuracy, LiveSkillNoteType liveSkillNoteType, bool maxHpScoreUp, bool remainingModifyCount)
    {
        if (accuracy is < LiveTapAccuracy.Maxperfect or > LiveTapAccuracy.Miss)
        {
            throw new ArgumentOutOfRangeException(nameof(accuracy), accuracy, "The accuracy is not one of the five judgements.");
        }

        // The three plain rows run parallel: 1-5, 11-15 and 21-25, and their poor-to-skill Maxperfect is 31, 32, 33.
        var (row, poorToSkill) = liveSkillNoteType switch
        {
            LiveSkillNoteType.ScoreUp => (LiveScoreUpType.ScoreUpMaxperfect, LiveScoreUpType.PoorToSkillScoreUpMaxperfect),
            LiveSkillNoteType.Recovery when maxHpScoreUp => (LiveScoreUpType.MaxHpScoreUpMaxperfect, LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect),
            _ => (LiveScoreUpType.Maxperfect, LiveScoreUpType.PoorToSkillMaxperfect),
        };
        return accuracy == LiveTapAccuracy.Maxperfect && remainingModifyCount
            ? poorToSkill
            : row + (accuracy - LiveTapAccuracy.Maxperfect);
    }
}
