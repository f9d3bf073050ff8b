/*
 * Numbers the crowns as stored in the crown_type database columns.
 */
namespace Tolvane.DM.Dbapi;

public enum CrownType
{
    Silver = 10,
    Gold = 20,
    Premier = 30,
}
