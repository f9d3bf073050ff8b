/*
 * Places a slide note's icon: head, tail or Blank, the default.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveSlideNoteIconType
{
    Blank = 0,
    HeadLeft = 1,
    HeadRight = 2,
    HeadCenter = 3,
    TailLeft = 4,
    TailRight = 5,
    TailCenter = 6,
}
