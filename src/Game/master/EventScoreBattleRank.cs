/*
 * Ranks numbered upwards with gaps; EventScoreBattleRankSettingMaster uses the number as its key.
 */
namespace Tolvane.DM.Dbapi;

public enum EventScoreBattleRank
{
    RankE = 20,
    RankD = 30,
    RankC = 40,
    RankB = 50,
    RankA = 60,
    RankS = 70,
    RankSs = 71,
}
