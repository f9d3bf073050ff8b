/*
 * Separates Entrance from Exit; an uninitialised zero value is neither.
 */
namespace Tolvane.DM.Dbapi;

public enum EventCountdownStatus
{
    Entrance = 1,
    Exit = 2,
}
