/*
 * Marks a note as common, score-up or recovery; zero names no member.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveSkillNoteType
{
    Common = 1,
    ScoreUp = 2,
    Recovery = 3,
}
