/*
 * Distinguishes three unlock states; the default value, zero, names none.
 */
namespace Tolvane.DM.Dbapi;

public enum ContentBoardUnlockStatus
{
    Unlocked = 1,
    Unlockable = 2,
    Locked = 3,
}
