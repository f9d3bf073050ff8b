/*
 * Numbers the reward kinds that key LiveClearRewardSettingMaster; ranks E to S are 21 to 26 here
 * but 10 to 60 in LiveScoreRank, so a cast between the two does not convert.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveClearRewardType
{
    LiveClear = 1,
    ScoreRankE = 21,
    ScoreRankD = 22,
    ScoreRankC = 23,
    ScoreRankB = 24,
    ScoreRankA = 25,
    ScoreRankS = 26,
    EventMarathon = 41,
    EventCountdown = 51,
    CollectItemHarvest = 61,
    EventRally = 71,
    EventMap = 81,
}
