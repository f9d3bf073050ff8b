/*
 * Rarities rise in steps of ten; a default 0 matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum StickerRarity
{
    Normal = 10,
    Silver = 20,
    Gold = 30,
    Premier = 40,
}
