/*
 * Separates still images from backgrounds; a default 0 is neither.
 */
namespace Tolvane.DM.Dbapi;

public enum StoryContentType
{
    StillImage = 1,
    BackgroundImage = 2,
}
