/*
 * Groups numbered from 1, so a default value matches no member.
 */
namespace Tolvane.DM.Dbapi;

public enum IdolGroup
{
    Group1 = 1,
    Group2 = 2,
}
