/*
 * Bonus kinds whose numbers are the bonus_type key in EventScoreBattleBonusTypeSettingMaster.
 */
namespace Tolvane.DM.Dbapi;

public enum EventScoreBattleBonusType
{
    Rank = 1,
    ConsecutiveWins = 2,
    Score = 3,
    LiveClear = 4,
    Hp = 5,
    FullCombo = 6,
    IdolMatch = 7,
    AttributeMatch = 8,
    IdolPartialMatch = 9,
}
