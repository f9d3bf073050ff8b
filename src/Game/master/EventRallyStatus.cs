/*
 * Two rally states numbered from 1, leaving the default value 0 unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum EventRallyStatus
{
    Entrance = 1,
    Exit = 2,
}
