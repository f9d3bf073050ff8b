/*
 * Regulation kinds, matching the regulation_type integers that EventScoreBattleClientMaster casts.
 */
namespace Tolvane.DM.Dbapi;

public enum EventScoreBattleRegulationType
{
    NonRegulation = 1,
    SuperRareOrLower = 2,
}
