/*
 * Numbers the story kinds from 1, so zero names no member.
 */
namespace Tolvane.DM.Dbapi;

public enum StoryType
{
    Main = 1,
    Side = 2,
    Event = 3,
    Prologue = 4,
    Other = 5,
}
