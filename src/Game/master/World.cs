/*
 * Numbers the regions; WorldExcludeCountryCodeMaster stores and queries them as these integers.
 */
namespace Tolvane.DM.Dbapi;

public enum World
{
    Jp = 0,
    Gl = 1,
    All = 9,
    Region202205 = 11,
}
