/*
 * Four values counted from 0, so default(TapSeType) is Type1, not "unset".
 */
namespace Tolvane.DM.Dbapi;

public enum TapSeType
{
    Type1 = 0,
    Type2 = 1,
    Type3 = 2,
    Type4 = 3,
}
