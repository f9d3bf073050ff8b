/*
 * TipsMaster casts the tip_type column straight to these numbers, unchecked.
 */
namespace Tolvane.DM.Dbapi;

public enum TipType
{
    Normal = 1,
    Fixed = 2,
}
