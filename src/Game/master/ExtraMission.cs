/*
 * Names the kinds of extra mission with explicit values from 1 to 14, so a default zero matches
 * none.
 */
namespace Tolvane.DM.Dbapi;

public enum ExtraMission
{
    LiveClear = 1,
    ChangeBadge = 2,
    LoveLevel = 3,
    UserLevel = 4,
    EasyLiveCClear = 5,
    NormalLiveBClear = 6,
    NormalLiveAClear = 7,
    NormalLiveSClear = 8,
    HardLiveBClear = 9,
    HardLiveAClear = 10,
    HardLiveSClear = 11,
    ProLiveBClear = 12,
    ProLiveAClear = 13,
    ProLiveSClear = 14,
}
