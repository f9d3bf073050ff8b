/*
 * Numbering starts at 1, so a default value names no reason.
 */
namespace Tolvane.DM.Dbapi;

public enum CardConsumedHistoryReason
{
    CardGradeup = 1,
    CardLevelUp = 2,
    CardExchangeForMedal = 3,
}
