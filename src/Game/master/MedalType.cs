/*
 * Gives the numbers that MedalTypeSettingMaster binds as its key and casts back from medal_type.
 */
namespace Tolvane.DM.Dbapi;

public enum MedalType
{
    Premier = 10,
    Gold = 20,
    Silver = 30,
}
