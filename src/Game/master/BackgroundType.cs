/*
 * Numbering starts at 0, so an unset value reads as Normal.
 */
namespace Tolvane.DM.Dbapi;

public enum BackgroundType
{
    Normal = 0,
    Time = 1,
    Random = 2,
}
