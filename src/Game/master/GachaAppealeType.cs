/*
 * Ranks three gacha tiers by ascending values, ten apart from 10.
 */
namespace Tolvane.DM.Dbapi;

public enum GachaAppealeType
{
    Silver = 10,
    Gold = 20,
    Premier = 30,
}
