/*
 * Lists crown challenge states, with Unselected as the zero default.
 */
namespace Tolvane.DM.Dbapi;

public enum CrownChallengeStatus
{
    Unselected = 0,
    Recruitment = 1,
    Cancel = 2,
    Reset = 3,
    Delete = 4,
}
