/*
 * Range kinds for ranking rewards, numbered from 1 so that 0 names neither.
 */
namespace Tolvane.DM.Dbapi;

public enum EventRankingRewardRangeType
{
    Percent = 1,
    Ranking = 2,
}
