/*
 * Names the effect_type numbers that SupportItemInfoMaster casts from the database.
 */
namespace Tolvane.DM.Dbapi;

public enum SupportItemEffectType
{
    UserExpUpValue = 1,
    UserExpUpRate = 2,
}
