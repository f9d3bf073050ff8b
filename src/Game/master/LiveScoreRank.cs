/*
 * Numbers ranks in steps of ten, so a greater number is a better rank.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveScoreRank
{
    RankE = 10,
    RankD = 20,
    RankC = 30,
    RankB = 40,
    RankA = 50,
    RankS = 60,
}
