/*
 * Numbers the kinds of map mission as the mission_type column holds them; EventMapMissionMaster
 * casts that integer straight to this enum, so renumbering a member changes how existing rows
 * read.
 */
namespace Tolvane.DM.Dbapi;

public enum EventMapMissionType
{
    JustPerfectCount = 1,
    PerfectCount = 2,
    PerfectComboClearCount = 3,
    FullComboClearCount = 4,
    Score = 5,
    RemainingLpClearCount = 6,
    MaxComboCount = 7,
    MaxComboClearCount = 8,
    BadGreatLessClearCount = 9,
    DeckCorwynClearCount = 10,
    DeckCorwynScoreRank = 11,
    DeckIldrethClearCount = 12,
    DeckIldrethScoreRank = 13,
    DeckIdolClearCount = 14,
    DeckIdolScoreRank = 15,
}
