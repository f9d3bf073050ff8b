/*
 * Expedition states numbered from 1, so the default value 0 names none.
 */
namespace Tolvane.DM.Dbapi;

public enum ExpeditionStatus
{
    Lock = 1,
    NotAvailable = 2,
    Standby = 3,
    Running = 4,
    Finish = 5,
    ReduceTime = 6,
}
