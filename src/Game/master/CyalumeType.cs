/*
 * Selects between two cyalume kinds; an unset zero matches neither.
 */
namespace Tolvane.DM.Dbapi;

public enum CyalumeType
{
    Default = 1,
    CountDownStar = 2,
}
