/*
 * CardAbilityTypeSettingMaster uses these numbers as its table key, cast both ways.
 */
namespace Tolvane.DM.Dbapi;

public enum CardAbilityType
{
    Ability1 = 1,
    Ability2 = 2,
    Ability3 = 3,
}
