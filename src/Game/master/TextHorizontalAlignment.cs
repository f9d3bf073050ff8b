/*
 * Values start at 1, so a zero-initialised field matches no member.
 */
namespace Tolvane.DM.Dbapi;

public enum TextHorizontalAlignment
{
    Left = 1,
    Center = 2,
    Right = 3,
}
