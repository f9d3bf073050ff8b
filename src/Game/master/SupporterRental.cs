/*
 * Numbers each attribute one above its suffix, so Attribute1 is 2.
 */
namespace Tolvane.DM.Dbapi;

public enum SupporterRental
{
    Favorite = 1,
    Attribute1 = 2,
    Attribute2 = 3,
    Attribute3 = 4,
}
