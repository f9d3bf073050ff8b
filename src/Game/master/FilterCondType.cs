/*
 * Numbers the filter groups as the filter_cond_type column of m_filter stores them. `FilterMaster`
 * casts to and from these values without a check, so renumbering a member would make existing rows
 * mean another group.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The groups of a filter dialog.</summary>
public enum FilterCondType
{
    Card = 0,
    Idol = 1,
    StoryEventTime = 2,
    StoryEventFullVoice = 3,
    PresentBox = 4,
    CardRarity = 5,
    LeaderSkill = 6,
    FollowerSkill = 7,
    SubSkill = 8,
    Deck = 9,
    CardAttribute = 10,
    CardAcquired = 11,
    LiveAttribute = 12,
    LiveClearStatus = 13,
    ShopSuit = 14,
    IdolVoiceAcquired = 15,
    Sticker = 16,
    CardContentBoardProgress = 17,
    CardHasPremium = 18,
    StoryStatus = 19,
    CardHasBonus = 20,
    BackgroundAcquired = 21,
    BackgroundHasEffect = 22,
    BackgroundGetStoryType = 23,
    BackgroundSituation = 24,
    BackgroundSeason = 25,
    StortEventSeries = 26,
}
