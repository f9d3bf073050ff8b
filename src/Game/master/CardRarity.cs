/*
 * Card rarities, numbered by the integers that master rows store.
 */
namespace Tolvane.DM.Dbapi;

public enum CardRarity
{
    Normal = 10,
    Rare = 20,
    SuperRare = 30,
    UltraRare = 40,
}
