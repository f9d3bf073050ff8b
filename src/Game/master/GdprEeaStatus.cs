/*
 * Pairs settled answers with temporary ones ten higher, 1 with 11 and 2 with 12, besides
 * `Pending`.
 */
namespace Tolvane.DM.Dbapi;

public enum GdprEeaStatus
{
    Yes = 1,
    No = 2,
    TemporaryYes = 11,
    TemporaryNo = 12,
    Pending = 99,
}
