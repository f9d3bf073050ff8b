/*
 * Values rise in steps of ten; zero names no member.
 */
namespace Tolvane.DM.Dbapi;

public enum ItemRarity
{
    Normal = 10,
    Rare = 20,
    Premier = 30,
}
