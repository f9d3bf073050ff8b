/*
 * Turns a filter group, a filter choice or a sort key into the text a screen shows for it. Each
 * public getter pairs its enumeration with its own table and hands both to Name, which finds the
 * dictionary key and asks LocaleDM for the text under TextTag. The tables are filled once, when
 * the class initialises, and only read afterwards, so the getters need no order of calls. A member
 * without an entry is reported and yields null, so a new enumeration member needs a line in its
 * table before it shows a name. Saved queries do not pass through these tables, so changing a key
 * here leaves saved text readable.
 */
using System.Collections.Frozen;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The texts of frame titles, choices and sort keys: one frozen table of dictionary keys per enumeration.
public static partial class FilterSorterDM
{
    /// <summary>
    /// StortEventSeries has no entry, so its title takes the miss path of Name: a report, then
    /// null. Keys cannot be built from member names: BackgroundHasEffect ends in
    /// "background_effect" and BackgroundGetStoryType in "background_get_type". The index form of
    /// the initialiser lets a repeated member overwrite the earlier line silently instead of
    /// throwing, here and in the tables below.
    /// </summary>
    private static readonly FrozenDictionary<FilterCondType, string> FrameTitleKeys = new Dictionary<FilterCondType, string>
    {
        [FilterCondType.Card] = "ui_filter_cond_type_card",
        [FilterCondType.Idol] = "ui_filter_cond_type_idol",
        [FilterCondType.StoryEventTime] = "ui_filter_cond_type_story_event_time",
        [FilterCondType.StoryEventFullVoice] = "ui_filter_cond_type_story_event_full_voice",
        [FilterCondType.PresentBox] = "ui_filter_cond_type_present_box",
        [FilterCondType.CardRarity] = "ui_filter_cond_type_card_rarity",
        [FilterCondType.LeaderSkill] = "ui_filter_cond_type_leader_skill",
        [FilterCondType.FollowerSkill] = "ui_filter_cond_type_follower_skill",
        [FilterCondType.SubSkill] = "ui_filter_cond_type_sub_skill",
        [FilterCondType.Deck] = "ui_filter_cond_type_deck",
        [FilterCondType.CardAttribute] = "ui_filter_cond_type_card_attribute",
        [FilterCondType.CardAcquired] = "ui_filter_cond_type_card_acquired",
        [FilterCondType.LiveAttribute] = "ui_filter_cond_type_live_attribute",
        [FilterCondType.LiveClearStatus] = "ui_filter_cond_type_live_clear_status",
        [FilterCondType.ShopSuit] = "ui_filter_cond_type_shop_suit",
        [FilterCondType.IdolVoiceAcquired] = "ui_filter_cond_type_idol_voice_acquired",
        [FilterCondType.Sticker] = "ui_filter_cond_type_sticker",
        [FilterCondType.CardContentBoardProgress] = "ui_filter_cond_type_card_content_board_progress",
        [FilterCondType.CardHasPremium] = "ui_filter_cond_type_card_has_premium",
        [FilterCondType.StoryStatus] = "ui_filter_cond_type_story_status",
        [FilterCondType.CardHasBonus] = "ui_filter_cond_type_card_has_bonus",
        [FilterCondType.BackgroundAcquired] = "ui_filter_cond_type_background_acquired",
        [FilterCondType.BackgroundHasEffect] = "ui_filter_cond_type_background_effect",
        [FilterCondType.BackgroundGetStoryType] = "ui_filter_cond_type_background_get_type",
        [FilterCondType.BackgroundSituation] = "ui_filter_cond_type_background_situation",
        [FilterCondType.BackgroundSeason] = "ui_filter_cond_type_background_season",
    }.ToFrozenDictionary();

    /// <summary>
    /// "All" and the three attribute keys also serve CardAttributeFilterCondKeys, so rewording one
    /// of those texts changes both filter groups.
    /// </summary>
    private static readonly FrozenDictionary<CardFilterCond, string> CardFilterCondKeys = new Dictionary<CardFilterCond, string>
    {
        [CardFilterCond.All] = "ui_card_filter_cond_all",
        [CardFilterCond.Attribute1] = "ui_card_filter_cond_attribute_1",
        [CardFilterCond.Attribute2] = "ui_card_filter_cond_attribute_2",
        [CardFilterCond.Attribute3] = "ui_card_filter_cond_attribute_3",
        [CardFilterCond.InDeck] = "ui_card_filter_cond_in_deck",
        [CardFilterCond.Acquired] = "ui_card_filter_cond_acquired",
        [CardFilterCond.NotCompleted] = "ui_card_filter_cond_not_completed",
        [CardFilterCond.Signed] = "ui_card_filter_cond_signed",
        [CardFilterCond.HasPremium] = "ui_card_filter_cond_has_premium",
    }.ToFrozenDictionary();

    /// <summary>
    /// Only MusicAttribute has a key of its own; the other four entries reuse the keys of
    /// CardFilterCondKeys, so a choice common to both groups reads the same in each.
    /// </summary>
    private static readonly FrozenDictionary<CardAttributeFilterCond, string> CardAttributeFilterCondKeys = new Dictionary<CardAttributeFilterCond, string>
    {
        [CardAttributeFilterCond.All] = "ui_card_filter_cond_all",
        [CardAttributeFilterCond.Attribute1] = "ui_card_filter_cond_attribute_1",
        [CardAttributeFilterCond.Attribute2] = "ui_card_filter_cond_attribute_2",
        [CardAttributeFilterCond.Attribute3] = "ui_card_filter_cond_attribute_3",
        [CardAttributeFilterCond.MusicAttribute] = "ui_card_filter_cond_music_attribute",
    }.ToFrozenDictionary();

    /// <summary>
    /// These keys put "acquired" before "cond", so CardAcquiredFilterCond.Acquired gives
    /// "ui_card_filter_acquired_cond_acquired", while CardFilterCond.Acquired gives
    /// "ui_card_filter_cond_acquired". The two are separate texts and can be worded apart.
    /// </summary>
    private static readonly FrozenDictionary<CardAcquiredFilterCond, string> CardAcquiredFilterCondKeys = new Dictionary<CardAcquiredFilterCond, string>
    {
        [CardAcquiredFilterCond.All] = "ui_card_filter_acquired_cond_all",
        [CardAcquiredFilterCond.Acquired] = "ui_card_filter_acquired_cond_acquired",
        [CardAcquiredFilterCond.Unacquired] = "ui_card_filter_acquired_cond_unacquired",
    }.ToFrozenDictionary();

    /// <summary>
    /// Keyed by the card rarity itself, without an "all" entry, because the query holds a list of
    /// rarities. With nothing saved, that list comes from the rows of CardRaritySettingMaster, so a
    /// rarity added to that master needs an entry here to have a name.
    /// </summary>
    private static readonly FrozenDictionary<CardRarity, string> CardRarityKeys = new Dictionary<CardRarity, string>
    {
        [CardRarity.Normal] = "ui_card_rarity_filter_cond_n_card",
        [CardRarity.Rare] = "ui_card_rarity_filter_cond_r_card",
        [CardRarity.SuperRare] = "ui_card_rarity_filter_cond_sr_card",
        [CardRarity.UltraRare] = "ui_card_rarity_filter_cond_ur_card",
    }.ToFrozenDictionary();

    /// <summary>
    /// The keys end in "ability1" with no underscore before the digit, unlike "ability_1" in
    /// SortCondKeys; a key spelled the other way would still compile and only fail when the text is
    /// looked up.
    /// </summary>
    private static readonly FrozenDictionary<LeaderSkillFilterCond, string> LeaderSkillFilterCondKeys = new Dictionary<LeaderSkillFilterCond, string>
    {
        [LeaderSkillFilterCond.Ability1] = "ui_leader_skill_filter_cond_ability1",
        [LeaderSkillFilterCond.Ability2] = "ui_leader_skill_filter_cond_ability2",
        [LeaderSkillFilterCond.Ability3] = "ui_leader_skill_filter_cond_ability3",
    }.ToFrozenDictionary();

    /// <summary>
    /// Several of these can be chosen at once, and no choice at all is an empty list, which has no
    /// member and so no text here.
    /// </summary>
    private static readonly FrozenDictionary<FollowerSkillFilterCond, string> FollowerSkillFilterCondKeys = new Dictionary<FollowerSkillFilterCond, string>
    {
        [FollowerSkillFilterCond.CutIn] = "ui_follower_skill_filter_cond_cut_in",
        [FollowerSkillFilterCond.JustPerfect] = "ui_follower_skill_filter_cond_just_perfect",
        [FollowerSkillFilterCond.ScoreUpNote] = "ui_follower_skill_filter_cond_score_up_note",
        [FollowerSkillFilterCond.RecoveryNote] = "ui_follower_skill_filter_cond_recovery_note",
        [FollowerSkillFilterCond.PoorToGreat] = "ui_follower_skill_filter_cond_poor_to_great",
        [FollowerSkillFilterCond.PoorToPerfect] = "ui_follower_skill_filter_cond_poor_to_perfect",
    }.ToFrozenDictionary();

    /// <summary>
    /// The three Hp entries are separate choices that a query can hold together; where the bounds
    /// between them lie is not decided here.
    /// </summary>
    private static readonly FrozenDictionary<SubSkillFilterCond, string> SubSkillFilterCondKeys = new Dictionary<SubSkillFilterCond, string>
    {
        [SubSkillFilterCond.AbilityMatching] = "ui_sub_skill_filter_cond_ability_matching",
        [SubSkillFilterCond.IdolMatching] = "ui_sub_skill_filter_cond_idol_matching",
        [SubSkillFilterCond.FullCombo] = "ui_sub_skill_filter_cond_full_combo",
        [SubSkillFilterCond.HpHigh] = "ui_sub_skill_filter_cond_hp_high",
        [SubSkillFilterCond.HpMiddle] = "ui_sub_skill_filter_cond_hp_middle",
        [SubSkillFilterCond.HpLow] = "ui_sub_skill_filter_cond_hp_low",
    }.ToFrozenDictionary();

    /// <summary>
    /// The texts say only off or on, not what is switched, so a screen needs the group's title from
    /// GetFrameTitle beside them. The deck filter is one user of this enumeration and falls back to
    /// Off when no saved value reads.
    /// </summary>
    private static readonly FrozenDictionary<ToggleFilterCond, string> ToggleFilterCondKeys = new Dictionary<ToggleFilterCond, string>
    {
        [ToggleFilterCond.Off] = "ui_toggle_filter_cond_off",
        [ToggleFilterCond.On] = "ui_toggle_filter_cond_on",
    }.ToFrozenDictionary();

    /// <summary>
    /// Live attributes have keys apart from the card attributes: Attribute1 is
    /// "ui_filter_cond_live_attribute_1" here but "ui_card_filter_cond_attribute_1" for cards. A
    /// change to one wording does not reach the other.
    /// </summary>
    private static readonly FrozenDictionary<LiveAttribute, string> LiveAttributeKeys = new Dictionary<LiveAttribute, string>
    {
        [LiveAttribute.Attribute1] = "ui_filter_cond_live_attribute_1",
        [LiveAttribute.Attribute2] = "ui_filter_cond_live_attribute_2",
        [LiveAttribute.Attribute3] = "ui_filter_cond_live_attribute_3",
    }.ToFrozenDictionary();

    /// <summary>
    /// There is no "all" entry: with nothing saved, the query holds every status the scene offers,
    /// so showing everything is the full list rather than a choice of its own.
    /// </summary>
    private static readonly FrozenDictionary<LiveClearStatusFilterCond, string> LiveClearStatusFilterCondKeys = new Dictionary<LiveClearStatusFilterCond, string>
    {
        [LiveClearStatusFilterCond.NoClear] = "ui_live_clear_status_filter_cond_no_clear",
        [LiveClearStatusFilterCond.Clear] = "ui_live_clear_status_filter_cond_clear",
        [LiveClearStatusFilterCond.FullCombo] = "ui_live_clear_status_filter_cond_full_combo",
        [LiveClearStatusFilterCond.PerfectCombo] = "ui_live_clear_status_filter_cond_perfect_combo",
        [LiveClearStatusFilterCond.Locked] = "ui_live_clear_status_filter_cond_locked",
    }.ToFrozenDictionary();

    /// <summary>
    /// The query holds a single value of this kind, so "no restriction" has to be a member with its
    /// own text, unlike the list kinds, which express it through their contents.
    /// </summary>
    private static readonly FrozenDictionary<ShopSuitFilterCond, string> ShopSuitFilterCondKeys = new Dictionary<ShopSuitFilterCond, string>
    {
        [ShopSuitFilterCond.All] = "ui_shop_suit_filter_cond_all",
        [ShopSuitFilterCond.Acquired] = "ui_shop_suit_filter_cond_acquired",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<StoryStatusFilterCond, string> StoryStatusFilterCondKeys = new Dictionary<StoryStatusFilterCond, string>
    {
        [StoryStatusFilterCond.All] = "ui_story_status_filter_cond_all",
        [StoryStatusFilterCond.ReadOver] = "ui_story_status_filter_cond_read_over",
        [StoryStatusFilterCond.Unread] = "ui_story_status_filter_cond_unread",
        [StoryStatusFilterCond.Locked] = "ui_story_status_filter_cond_locked",
    }.ToFrozenDictionary();

    /// <summary>
    /// H1 and H2 name only the half. The year travels separately in the saved period, so the first
    /// halves of two different years get the same text from this table, and the year must come from
    /// the condition.
    /// </summary>
    private static readonly FrozenDictionary<StoryEventTimeFilterCond, string> StoryEventTimeFilterCondKeys = new Dictionary<StoryEventTimeFilterCond, string>
    {
        [StoryEventTimeFilterCond.All] = "ui_story_event_time_filter_cond_all",
        [StoryEventTimeFilterCond.H1] = "ui_story_event_time_filter_cond_h1",
        [StoryEventTimeFilterCond.H2] = "ui_story_event_time_filter_cond_h2",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<StoryEventFullVoiceFilterCond, string> StoryEventFullVoiceFilterCondKeys = new Dictionary<StoryEventFullVoiceFilterCond, string>
    {
        [StoryEventFullVoiceFilterCond.All] = "ui_story_event_full_voice_filter_cond_all",
        [StoryEventFullVoiceFilterCond.FullVoice] = "ui_story_event_full_voice_filter_cond_full_voice",
    }.ToFrozenDictionary();

    /// <summary>
    /// With nothing saved, the query takes every member from Enum.GetValues, not from this table. A
    /// new member therefore enters the default query at once, and stays nameless until it has an
    /// entry here.
    /// </summary>
    private static readonly FrozenDictionary<PresentBoxFilterCond, string> PresentBoxFilterCondKeys = new Dictionary<PresentBoxFilterCond, string>
    {
        [PresentBoxFilterCond.UrCard] = "ui_present_box_filter_cond_ur_card",
        [PresentBoxFilterCond.SnsCoin] = "ui_present_box_filter_cond_sns_coin",
        [PresentBoxFilterCond.SrCard] = "ui_present_box_filter_cond_sr_card",
        [PresentBoxFilterCond.LivePoint] = "ui_present_box_filter_cond_live_point",
        [PresentBoxFilterCond.RCard] = "ui_present_box_filter_cond_r_card",
        [PresentBoxFilterCond.Other] = "ui_present_box_filter_cond_other",
    }.ToFrozenDictionary();

    /// <summary>
    /// "ui_background_filter_cond_all" is shared with the effect and story-type tables below, so
    /// one text serves all three groups.
    /// </summary>
    private static readonly FrozenDictionary<BackgroundAcquiredFilterCond, string> BackgroundAcquiredFilterCondKeys = new Dictionary<BackgroundAcquiredFilterCond, string>
    {
        [BackgroundAcquiredFilterCond.All] = "ui_background_filter_cond_all",
        [BackgroundAcquiredFilterCond.Acquired] = "ui_background_filter_cond_acquired",
        [BackgroundAcquiredFilterCond.Unacquired] = "ui_background_filter_cond_unacquired",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<BackgroundHasEffectFilterCond, string> BackgroundHasEffectFilterCondKeys = new Dictionary<BackgroundHasEffectFilterCond, string>
    {
        [BackgroundHasEffectFilterCond.All] = "ui_background_filter_cond_all",
        [BackgroundHasEffectFilterCond.HasEffect] = "ui_background_filter_cond_has_effect",
        [BackgroundHasEffectFilterCond.NoneEffect] = "ui_background_filter_cond_none_effect",
    }.ToFrozenDictionary();

    /// <summary>
    /// Other uses "ui_background_filter_cond_other", as do the situation and season tables; its
    /// wording has to fit a story type, a place and a season alike.
    /// </summary>
    private static readonly FrozenDictionary<BackgroundGetStoryTypeFilterCond, string> BackgroundGetStoryTypeFilterCondKeys = new Dictionary<BackgroundGetStoryTypeFilterCond, string>
    {
        [BackgroundGetStoryTypeFilterCond.All] = "ui_background_filter_cond_all",
        [BackgroundGetStoryTypeFilterCond.Main] = "ui_background_filter_cond_main",
        [BackgroundGetStoryTypeFilterCond.Event] = "ui_background_filter_cond_event",
        [BackgroundGetStoryTypeFilterCond.Other] = "ui_background_filter_cond_other",
    }.ToFrozenDictionary();

    /// <summary>
    /// Without an "all" entry, the starting query lists the conditions of the scene's table rows;
    /// each condition in those rows needs a key here to be named.
    /// </summary>
    private static readonly FrozenDictionary<BackgroundSituationFilterCond, string> BackgroundSituationFilterCondKeys = new Dictionary<BackgroundSituationFilterCond, string>
    {
        [BackgroundSituationFilterCond.InDoor] = "ui_background_filter_cond_in_door",
        [BackgroundSituationFilterCond.OutDoor] = "ui_background_filter_cond_out_door",
        [BackgroundSituationFilterCond.Stage] = "ui_background_filter_cond_stage",
        [BackgroundSituationFilterCond.System] = "ui_background_filter_cond_system",
        [BackgroundSituationFilterCond.Other] = "ui_background_filter_cond_other",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<BackgroundSeasonFilterCond, string> BackgroundSeasonFilterCondKeys = new Dictionary<BackgroundSeasonFilterCond, string>
    {
        [BackgroundSeasonFilterCond.Spring] = "ui_background_filter_cond_spring",
        [BackgroundSeasonFilterCond.Summer] = "ui_background_filter_cond_summer",
        [BackgroundSeasonFilterCond.Autumn] = "ui_background_filter_cond_autumn",
        [BackgroundSeasonFilterCond.Winter] = "ui_background_filter_cond_winter",
        [BackgroundSeasonFilterCond.Other] = "ui_background_filter_cond_other",
    }.ToFrozenDictionary();

    /// <summary>
    /// One enumeration covers the sort keys of several kinds of list, so the prefixes differ: Idol
    /// and AddShop use "ui_medal_shop_", Release uses "ui_sticker_", SaleStart keeps "ui_card_".
    /// LiveDefault and BackgroundDefault are separate members, each with its own text. Copy the
    /// full key when adding a line rather than following the prefix of its neighbour.
    /// </summary>
    private static readonly FrozenDictionary<SortCond, string> SortCondKeys = new Dictionary<SortCond, string>
    {
        [SortCond.Id] = "ui_card_sort_cond_id",
        [SortCond.AbilityTotal] = "ui_card_sort_cond_ability_total",
        [SortCond.Ability1] = "ui_card_sort_cond_ability_1",
        [SortCond.Ability2] = "ui_card_sort_cond_ability_2",
        [SortCond.Ability3] = "ui_card_sort_cond_ability_3",
        [SortCond.Acquired] = "ui_card_sort_cond_acquired",
        [SortCond.Level] = "ui_card_sort_cond_level",
        [SortCond.Rarity] = "ui_card_sort_cond_rarity",
        [SortCond.Grade] = "ui_card_sort_cond_grade",
        [SortCond.SkillLevel] = "ui_card_sort_cond_skill_level",
        [SortCond.SubSkillLevel] = "ui_card_sort_cond_sub_skill_level",
        [SortCond.SkillEffect] = "ui_card_sort_cond_skill_effect",
        [SortCond.ContentFlowStage] = "ui_card_sort_cond_content_flow_stage",
        [SortCond.Idol] = "ui_medal_shop_sort_cond_idol",
        [SortCond.AddShop] = "ui_medal_shop_sort_cond_add_shop",
        [SortCond.SaleStart] = "ui_card_sort_cond_sale_start",
        [SortCond.LiveDefault] = "ui_live_sort_cond_default",
        [SortCond.LiveLevel] = "ui_live_sort_cond_level",
        [SortCond.Release] = "ui_sticker_sort_cond_release",
        [SortCond.BackgroundDefault] = "ui_background_sort_cond_default",
    }.ToFrozenDictionary();

    /// <summary>The heading of a filter group; null for the series, which has none, or when the dictionary lacks the text.</summary>
    public static string? GetFrameTitle(FilterCondType type) => Name(FrameTitleKeys, type);

    public static string? GetCardFilterCondName(CardFilterCond cond) => Name(CardFilterCondKeys, cond);

    public static string? GetCardAttributeFilterCondName(CardAttributeFilterCond cond) => Name(CardAttributeFilterCondKeys, cond);

    public static string? GetCardAcquiredFilterCondName(CardAcquiredFilterCond cond) => Name(CardAcquiredFilterCondKeys, cond);

    public static string? GetCardRarityFilterCondName(CardRarity cond) => Name(CardRarityKeys, cond);

    public static string? GetLeaderSkillFilterCondName(LeaderSkillFilterCond cond) => Name(LeaderSkillFilterCondKeys, cond);

    public static string? GetFollowerSkillFilterCondName(FollowerSkillFilterCond cond) => Name(FollowerSkillFilterCondKeys, cond);

    public static string? GetSubSkillFilterCondName(SubSkillFilterCond cond) => Name(SubSkillFilterCondKeys, cond);

    public static string? GetToggleFilterCondName(ToggleFilterCond cond) => Name(ToggleFilterCondKeys, cond);

    public static string? GetLiveAttributeFilterCondName(LiveAttribute cond) => Name(LiveAttributeKeys, cond);

    public static string? GetLiveClearStatusFilterCondName(LiveClearStatusFilterCond cond) => Name(LiveClearStatusFilterCondKeys, cond);

    public static string? GetShopSuitFilterCondName(ShopSuitFilterCond cond) => Name(ShopSuitFilterCondKeys, cond);

    public static string? GetStoryStatusFilterCondName(StoryStatusFilterCond cond) => Name(StoryStatusFilterCondKeys, cond);

    /// <summary>
    /// Gives the half without its year; two periods that differ only in year cannot be told apart
    /// by this result.
    /// </summary>
    public static string? GetStoryEventTimeFilterCondName(StoryEventTimeFilterCond cond) => Name(StoryEventTimeFilterCondKeys, cond);

    public static string? GetStoryEventFullVoiceFilterCondName(StoryEventFullVoiceFilterCond cond) => Name(StoryEventFullVoiceFilterCondKeys, cond);

    public static string? GetPresentBoxFilterCondName(PresentBoxFilterCond cond) => Name(PresentBoxFilterCondKeys, cond);

    public static string? GetBackgroundAcquiredFilterCondName(BackgroundAcquiredFilterCond cond) => Name(BackgroundAcquiredFilterCondKeys, cond);

    public static string? GetBackgroundHasEffectFilterCondName(BackgroundHasEffectFilterCond cond) => Name(BackgroundHasEffectFilterCondKeys, cond);

    /// <summary>
    /// The method name leaves out the "Type" that its enumeration and table carry, so a search for
    /// the enumeration's full name finds the parameter, not the method.
    /// </summary>
    public static string? GetBackgroundGetStoryFilterCondName(BackgroundGetStoryTypeFilterCond cond) => Name(BackgroundGetStoryTypeFilterCondKeys, cond);

    public static string? GetBackgroundSituationFilterCondName(BackgroundSituationFilterCond cond) => Name(BackgroundSituationFilterCondKeys, cond);

    public static string? GetBackgroundSeasonFilterCondName(BackgroundSeasonFilterCond cond) => Name(BackgroundSeasonFilterCondKeys, cond);

    /// <summary>
    /// Names the sort key only. The direction is held apart, as the query's Order, and has no text
    /// here.
    /// </summary>
    public static string? GetSortCondName(SortCond cond) => Name(SortCondKeys, cond);

    // Values come unchecked from master rows and saved texts, so a member without a key names nothing instead of failing the screen.
    private static string? Name<TCond>(FrozenDictionary<TCond, string> keys, TCond cond)
        where TCond : struct, Enum
    {
        // TryGetValue also covers a number cast to the enumeration that matches no member: it
        // finds nothing and falls through to the report, where the indexer would throw.
        if (keys.TryGetValue(cond, out var key))
        {
            // The text is fetched on each call and not kept, so a name follows what the locale
            // dictionary holds at that moment. A null from here means the text is missing, not the
            // key, and is passed on without a report.
            return LocaleDM.GetText(TextTag, key);
        }

        // Runs on each miss, with no memory of earlier ones, so a screen that asks repeatedly for
        // a nameless member reports it repeatedly.
        FilterSorterReport.NoKey(cond);
        // The caller sees the same null for a missing key as for a missing text and has to cope
        // with both; only the report tells them apart.
        return null;
    }
}
