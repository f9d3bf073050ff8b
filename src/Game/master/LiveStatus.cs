/*
 * Numbers five states of a live from 1, leaving zero unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveStatus
{
    Play = 1,
    Cancel = 2,
    Complete = 3,
    NotCleared = 4,
    RecoveryFallback = 5,
}
