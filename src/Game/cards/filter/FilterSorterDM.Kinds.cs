/*
 * Describes each enumeration-valued filter kind once, so that the dialog, the narrowing check and
 * other code of the class share the same condition, choice, name and row readers. Each field
 * passes FilterKind a condition factory, a choice factory, a naming function or null, and where
 * the kind has a scene table, a reader that maps its rows to FilterChoiceRow. The readers run only
 * when a row method such as DialogRows or TableDefault is called, so creating the fields reads no
 * master. A null naming function means the row's own text names the choice, and a kind without a
 * reader throws when its rows are asked for.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The enumeration-valued condition kinds: their classes, names and per-scene tables, with the tail spelling each dialog reads.
public static partial class FilterSorterDM
{
    /// <summary>
    /// The lowerTail flag affects DialogRows alone; Offered, Defaults and InTable keep their usual
    /// tails. The row text is null because GetCardFilterCondName supplies the name. LacksAll relies
    /// on the zero member of CardFilterCond being All.
    /// </summary>
    private static readonly FilterKind<CardFilterCond> CardKind = new(
        FilterCondType.Card,
        value => new CardFilterCondition(value),
        (name, value, isSelected) => new CardFilter(name, value, isSelected),
        GetCardFilterCondName,
        (tail, scene) => FilterCardMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// A reader is given, yet the dialog builds this group from Enum.GetValues, so the choices
    /// follow the members' numeric order and a new member shows up without a table row.
    /// </summary>
    private static readonly FilterKind<StoryEventFullVoiceFilterCond> StoryEventFullVoiceKind = new(
        FilterCondType.StoryEventFullVoice,
        value => new StoryEventFullVoiceFilterCondition(value),
        (name, value, isSelected) => new StoryEventFullVoiceFilter(name, value, isSelected),
        GetStoryEventFullVoiceFilterCondName,
        (tail, scene) => FilterStoryEventMaster.Select(tail, scene).Select(row => new FilterChoiceRow<StoryEventFullVoiceFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// Without a reader, only the value-based Choice, Values, First and MemberCount are usable. The
    /// dialog offers every enumeration member and Narrows compares with MemberCount, so both follow
    /// the enumeration together.
    /// </summary>
    private static readonly FilterKind<PresentBoxFilterCond> PresentBoxKind = new(
        FilterCondType.PresentBox,
        value => new PresentBoxFilterCondition(value),
        (name, value, isSelected) => new PresentBoxFilter(name, value, isSelected),
        GetPresentBoxFilterCondName);

    /// <summary>
    /// Has no scene table. A new member of CardRarity raises the MemberCount that Narrows takes for
    /// a full selection, but is not offered until OfferedRarities names it too.
    /// </summary>
    private static readonly FilterKind<CardRarity> CardRarityKind = new(
        FilterCondType.CardRarity,
        value => new CardRarityFilterCondition(value),
        (name, value, isSelected) => new CardRarityFilter(name, value, isSelected),
        GetCardRarityFilterCondName);

    /// <summary>
    /// Default rows are marked in the dialog while the query names no value. Narrows does not
    /// consult them: one or more conditions narrow, an empty list does not.
    /// </summary>
    private static readonly FilterKind<LeaderSkillFilterCond> LeaderSkillKind = new(
        FilterCondType.LeaderSkill,
        value => new LeaderSkillFilterCondition(value),
        (name, value, isSelected) => new LeaderSkillFilter(name, value, isSelected),
        GetLeaderSkillFilterCondName,
        (tail, scene) => FilterLeaderSkillMaster.Select(tail, scene).Select(row => new FilterChoiceRow<LeaderSkillFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// The dialog offers the scene's rows, while Narrows measures a full selection against
    /// FollowerSkillCount, so a change in the number of skills concerns both.
    /// </summary>
    private static readonly FilterKind<FollowerSkillFilterCond> FollowerSkillKind = new(
        FilterCondType.FollowerSkill,
        value => new FollowerSkillFilterCondition(value),
        (name, value, isSelected) => new FollowerSkillFilter(name, value, isSelected),
        GetFollowerSkillFilterCondName,
        (tail, scene) => FilterFollowerSkillMaster.Select(tail, scene).Select(row => new FilterChoiceRow<FollowerSkillFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// Treated like LeaderSkillKind on both sides: default rows fill an unnamed selection, and
    /// Narrows asks only whether the list has entries.
    /// </summary>
    private static readonly FilterKind<SubSkillFilterCond> SubSkillKind = new(
        FilterCondType.SubSkill,
        value => new SubSkillFilterCondition(value),
        (name, value, isSelected) => new SubSkillFilter(name, value, isSelected),
        GetSubSkillFilterCondName,
        (tail, scene) => FilterSubSkillMaster.Select(tail, scene).Select(row => new FilterChoiceRow<SubSkillFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// The condition and choice classes are named for the deck, but the values are the general
    /// ToggleFilterCond. There is no table, so DeckSwitch supplies the choices, and Narrows answers
    /// true when On is among the values.
    /// </summary>
    private static readonly FilterKind<ToggleFilterCond> DeckKind = new(
        FilterCondType.Deck,
        value => new DeckFilterCondition(value),
        (name, value, isSelected) => new DeckFilter(name, value, isSelected),
        GetToggleFilterCondName);

    /// <summary>
    /// The dialog uses the table for which values appear and in what order, then marks the zero
    /// member when the query has none, so the rows' default flag has no effect there. LacksAll
    /// needs that zero member to be All.
    /// </summary>
    private static readonly FilterKind<CardAttributeFilterCond> CardAttributeKind = new(
        FilterCondType.CardAttribute,
        value => new CardAttributeFilterCondition(value),
        (name, value, isSelected) => new CardAttributeFilter(name, value, isSelected),
        GetCardAttributeFilterCondName,
        (tail, scene) => FilterCardAttributeMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardAttributeFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// Its dialog rows are read with the lower-case tail. SingleDefault takes the initial choice
    /// from the default row, whereas LacksAll compares with the zero member and not with that
    /// default.
    /// </summary>
    private static readonly FilterKind<CardAcquiredFilterCond> CardAcquiredKind = new(
        FilterCondType.CardAcquired,
        value => new CardAcquiredFilterCondition(value),
        (name, value, isSelected) => new CardAcquiredFilter(name, value, isSelected),
        GetCardAcquiredFilterCondName,
        (tail, scene) => FilterCardAcquiredMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardAcquiredFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// Has no reader and uses LiveAttribute itself as the condition value. OfferedAttributes sets
    /// the choices and MemberCount the full selection, so a new attribute touches both.
    /// </summary>
    private static readonly FilterKind<LiveAttribute> LiveAttributeKind = new(
        FilterCondType.LiveAttribute,
        value => new LiveAttributeFilterCondition(value),
        (name, value, isSelected) => new LiveAttributeFilter(name, value, isSelected),
        GetLiveAttributeFilterCondName);

    /// <summary>
    /// Choices come from the scene's rows, but Narrows compares the list's length with MemberCount,
    /// the size of the whole enumeration, and not with the number of rows in the scene.
    /// </summary>
    private static readonly FilterKind<LiveClearStatusFilterCond> LiveClearStatusKind = new(
        FilterCondType.LiveClearStatus,
        value => new LiveClearStatusFilterCondition(value),
        (name, value, isSelected) => new LiveClearStatusFilter(name, value, isSelected),
        GetLiveClearStatusFilterCondName,
        (tail, scene) => FilterLiveClearStatusMaster.Select(tail, scene).Select(row => new FilterChoiceRow<LiveClearStatusFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// Read with the lower-case tail in the dialog, where the group is built with isAllLast set.
    /// Its zero member must stay All for LacksAll.
    /// </summary>
    private static readonly FilterKind<ShopSuitFilterCond> ShopSuitKind = new(
        FilterCondType.ShopSuit,
        value => new ShopSuitFilterCondition(value),
        (name, value, isSelected) => new ShopSuitFilter(name, value, isSelected),
        GetShopSuitFilterCondName,
        (tail, scene) => FilterShopSuitMaster.Select(tail, scene).Select(row => new FilterChoiceRow<ShopSuitFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// The name function is null, so FilterSorterCondDikId travels in the row text and names the
    /// choice. The choice must therefore be made from a row: the overload taking a bare value
    /// passes null text and would yield a null name.
    /// </summary>
    private static readonly FilterKind<IdolVoiceAcquiredFilterCond> IdolVoiceAcquiredKind = new(
        FilterCondType.IdolVoiceAcquired,
        value => new IdolVoiceAcquiredFilterCondition(value),
        (name, value, isSelected) => new IdolVoiceAcquiredFilter(name, value, isSelected),
        null,
        (tail, scene) => FilterIdolVoiceAcquiredMaster.Select(tail, scene).Select(row => new FilterChoiceRow<IdolVoiceAcquiredFilterCond>(row.FilterCond, row.IsDefault, row.FilterSorterCondDikId)));

    /// <summary>
    /// Named from its rows like IdolVoiceAcquiredKind, so it has to go through a row-based builder
    /// such as MultiDefault. LacksAll expects All as the zero member.
    /// </summary>
    private static readonly FilterKind<StickerFilterCond> StickerKind = new(
        FilterCondType.Sticker,
        value => new StickerFilterCondition(value),
        (name, value, isSelected) => new StickerFilter(name, value, isSelected),
        null,
        (tail, scene) => FilterStickerMaster.Select(tail, scene).Select(row => new FilterChoiceRow<StickerFilterCond>(row.FilterCond, row.IsDefault, row.FilterSorterCondDikId)));

    /// <summary>
    /// The text column here is spelled FilterSorterCondDicId, unlike the Dik spelling in the voice
    /// and sticker tables; each must match its own row type. LeavesDefault compares the query's
    /// first value with the first default row in table order.
    /// </summary>
    private static readonly FilterKind<CardContentBoardProgressFilterCond> CardContentBoardProgressKind = new(
        FilterCondType.CardContentBoardProgress,
        value => new CardContentBoardProgressFilterCondition(value),
        (name, value, isSelected) => new CardContentBoardProgressFilter(name, value, isSelected),
        null,
        (tail, scene) => FilterCardContentBoardProgressMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardContentBoardProgressFilterCond>(row.FilterCond, row.IsDefault, row.FilterSorterCondDicId)));

    /// <summary>
    /// Takes its names from the row text, so SingleDefault, which passes whole rows, suits it while
    /// Listed and ZeroDefault would lose the name. Whether it narrows depends on the scene's
    /// default row, not on a fixed member.
    /// </summary>
    private static readonly FilterKind<CardHasPremiumFilterCond> CardHasPremiumKind = new(
        FilterCondType.CardHasPremium,
        value => new CardHasPremiumFilterCondition(value),
        (name, value, isSelected) => new CardHasPremiumFilter(name, value, isSelected),
        null,
        (tail, scene) => FilterCardHasPremiumMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardHasPremiumFilterCond>(row.FilterCond, row.IsDefault, row.FilterSorterCondDicId)));

    /// <summary>
    /// Named by function and read with the lower-case tail in the dialog. The default used by
    /// LeavesDefault comes through TableDefault, which the flag does not touch.
    /// </summary>
    private static readonly FilterKind<StoryStatusFilterCond> StoryStatusKind = new(
        FilterCondType.StoryStatus,
        value => new StoryStatusFilterCondition(value),
        (name, value, isSelected) => new StoryStatusFilter(name, value, isSelected),
        GetStoryStatusFilterCondName,
        (tail, scene) => FilterStoryStatusMaster.Select(tail, scene).Select(row => new FilterChoiceRow<StoryStatusFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// Another kind named by its row text. Its default flag serves twice: it picks the initial
    /// choice in the dialog and the value that Narrows regards as unfiltered.
    /// </summary>
    private static readonly FilterKind<CardHasBonusFilterCond> CardHasBonusKind = new(
        FilterCondType.CardHasBonus,
        value => new CardHasBonusFilterCondition(value),
        (name, value, isSelected) => new CardHasBonusFilter(name, value, isSelected),
        null,
        (tail, scene) => FilterCardHasBonusMaster.Select(tail, scene).Select(row => new FilterChoiceRow<CardHasBonusFilterCond>(row.FilterCond, row.IsDefault, row.FilterSorterCondDicId)));

    /// <summary>
    /// The lower-case tail applies to its dialog rows. Changing the scene's default row changes
    /// both the initial choice and the outcome of LeavesDefault.
    /// </summary>
    private static readonly FilterKind<BackgroundAcquiredFilterCond> BackgroundAcquiredKind = new(
        FilterCondType.BackgroundAcquired,
        value => new BackgroundAcquiredFilterCondition(value),
        (name, value, isSelected) => new BackgroundAcquiredFilter(name, value, isSelected),
        GetBackgroundAcquiredFilterCondName,
        (tail, scene) => FilterBackgroundAcquiredMaster.Select(tail, scene).Select(row => new FilterChoiceRow<BackgroundAcquiredFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// Set up like BackgroundAcquiredKind, with its own table and naming function; a scene without
    /// rows gives LeavesDefault nothing to compare with, so it does not narrow.
    /// </summary>
    private static readonly FilterKind<BackgroundHasEffectFilterCond> BackgroundHasEffectKind = new(
        FilterCondType.BackgroundHasEffect,
        value => new BackgroundHasEffectFilterCondition(value),
        (name, value, isSelected) => new BackgroundHasEffectFilter(name, value, isSelected),
        GetBackgroundHasEffectFilterCondName,
        (tail, scene) => FilterBackgroundHasEffectMaster.Select(tail, scene).Select(row => new FilterChoiceRow<BackgroundHasEffectFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// The naming function is GetBackgroundGetStoryFilterCondName, without Type in its name. The
    /// narrowing test looks only at the first condition in the list, in keeping with the Unique
    /// selection of its group.
    /// </summary>
    private static readonly FilterKind<BackgroundGetStoryTypeFilterCond> BackgroundGetStoryTypeKind = new(
        FilterCondType.BackgroundGetStoryType,
        value => new BackgroundGetStoryTypeFilterCondition(value),
        (name, value, isSelected) => new BackgroundGetStoryTypeFilter(name, value, isSelected),
        GetBackgroundGetStoryFilterCondName,
        (tail, scene) => FilterBackgroundGetStoryTypeMaster.Select(tail, scene).Select(row => new FilterChoiceRow<BackgroundGetStoryTypeFilterCond>(row.FilterCond, row.IsDefault, null)),
        lowerTail: true);

    /// <summary>
    /// A full selection is the number of rows InTable finds for the scene, not MemberCount: with
    /// four rows, four conditions do not narrow and three do. The dialog marks the default rows
    /// while the query names no value.
    /// </summary>
    private static readonly FilterKind<BackgroundSituationFilterCond> BackgroundSituationKind = new(
        FilterCondType.BackgroundSituation,
        value => new BackgroundSituationFilterCondition(value),
        (name, value, isSelected) => new BackgroundSituationFilter(name, value, isSelected),
        GetBackgroundSituationFilterCondName,
        (tail, scene) => FilterBackgroundSituationMaster.Select(tail, scene).Select(row => new FilterChoiceRow<BackgroundSituationFilterCond>(row.FilterCond, row.IsDefault, null)));

    /// <summary>
    /// Counted against the scene's rows in the same way as BackgroundSituationKind, so adding a row
    /// to the table makes a query saved with the former full selection count as narrowing.
    /// </summary>
    private static readonly FilterKind<BackgroundSeasonFilterCond> BackgroundSeasonKind = new(
        FilterCondType.BackgroundSeason,
        value => new BackgroundSeasonFilterCondition(value),
        (name, value, isSelected) => new BackgroundSeasonFilter(name, value, isSelected),
        GetBackgroundSeasonFilterCondName,
        (tail, scene) => FilterBackgroundSeasonMaster.Select(tail, scene).Select(row => new FilterChoiceRow<BackgroundSeasonFilterCond>(row.FilterCond, row.IsDefault, null)));
}
