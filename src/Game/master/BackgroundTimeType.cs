/*
 * Numbering starts at 0, so an unset value reads as Morning.
 */
namespace Tolvane.DM.Dbapi;

public enum BackgroundTimeType
{
    Morning = 0,
    Day = 1,
    Night = 2,
}
