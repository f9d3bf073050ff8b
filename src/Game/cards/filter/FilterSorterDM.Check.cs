/*
 * Decides by kind-specific rules whether a query's conditions leave a scene's list shortened.
 * CheckFiltering walks the rows of GetFilterMasterByScene and hands each kind the query holds to
 * Narrows, stopping at the first true. Narrows applies one of a few tests: the zero value is
 * absent (LacksAll), the list's length differs from a full count, or the first value differs from
 * the scene's table default (LeavesDefault). The counts and defaults come from the FilterKind
 * fields shared with the dialog, so a change to an enumeration or a scene table can change the
 * answer here.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// Whether a query narrows a scene's list, for the filter button's active look.
public static partial class FilterSorterDM
{
    /// <summary>
    /// A FollowerSkill list of this length counts as a full selection, as an empty one does, so
    /// lengths 0 and 6 do not narrow while 1 to 5 do. It is a constant of its own, not
    /// FollowerSkillKind.MemberCount, and does not follow changes to the enumeration.
    /// </summary>
    private const int FollowerSkillCount = 6;

    /// <summary>True when the query narrows the scene's list: the first filter row whose kind hides entries answers.</summary>
    /// <remarks>A kind the query lacks narrows nothing.</remarks>
    /// <exception cref="InvalidOperationException">A filter row names a kind the check does not know.</exception>
    public static bool CheckFiltering(FilterSorterScene scene, FilterSorterQuery? query)
    {
        if (query is null)
        {
            return false;
        }

        foreach (var row in GetFilterMasterByScene(scene))
        {
            // The comparison with true also covers a null Filters, which gives null rather than
            // false. Narrows runs only for a kind the query holds, so its exception for an unknown
            // kind is not raised by a row the query has no list for.
            if (query.Filters?.TryGetValue(row.FilterCondType, out var list) == true && Narrows(scene, row.FilterCondType, list))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The kinds disagree about an empty list: LacksAll and the member counts treat it as
    /// narrowing, while FollowerSkill, LeaderSkill, SubSkill, StortEventSeries and LeavesDefault do
    /// not. The counting arms look only at the length: with ten idols in the master, nine
    /// conditions narrow and ten do not. A kind added to a scene's filter rows needs an arm here as
    /// well as in Group.
    /// </summary>
    private static bool Narrows(FilterSorterScene scene, FilterCondType type, List<IFilterSorterCondition> list) => type switch
    {
        FilterCondType.Card => LacksAll(CardKind, list),
        FilterCondType.CardAttribute => LacksAll(CardAttributeKind, list),
        FilterCondType.CardAcquired => LacksAll(CardAcquiredKind, list),
        FilterCondType.ShopSuit => LacksAll(ShopSuitKind, list),
        FilterCondType.IdolVoiceAcquired => LacksAll(IdolVoiceAcquiredKind, list),
        FilterCondType.Sticker => LacksAll(StickerKind, list),
        FilterCondType.StoryEventFullVoice => LacksAll(StoryEventFullVoiceKind, list),
        FilterCondType.StoryEventTime => !list.OfType<StoryEventTimeFilterCondition>().Any(period => period.Condition == StoryEventTimeFilterCond.All),
        FilterCondType.Idol => list.Count != IdolMaster.Select(string.Empty).Count(),
        FilterCondType.PresentBox => list.Count != PresentBoxKind.MemberCount,
        FilterCondType.CardRarity => list.Count != CardRarityKind.MemberCount,
        FilterCondType.LiveAttribute => list.Count != LiveAttributeKind.MemberCount,
        FilterCondType.LiveClearStatus => list.Count != LiveClearStatusKind.MemberCount,
        FilterCondType.FollowerSkill => list.Count != 0 && list.Count != FollowerSkillCount,
        FilterCondType.LeaderSkill or FilterCondType.SubSkill => list.Count != 0,
        FilterCondType.Deck => DeckKind.Values(list).Contains(ToggleFilterCond.On),
        FilterCondType.CardContentBoardProgress => LeavesDefault(scene, CardContentBoardProgressKind, list),
        FilterCondType.CardHasPremium => LeavesDefault(scene, CardHasPremiumKind, list),
        FilterCondType.StoryStatus => LeavesDefault(scene, StoryStatusKind, list),
        FilterCondType.CardHasBonus => LeavesDefault(scene, CardHasBonusKind, list),
        FilterCondType.BackgroundAcquired => LeavesDefault(scene, BackgroundAcquiredKind, list),
        FilterCondType.BackgroundHasEffect => LeavesDefault(scene, BackgroundHasEffectKind, list),
        FilterCondType.BackgroundGetStoryType => LeavesDefault(scene, BackgroundGetStoryTypeKind, list),
        FilterCondType.BackgroundSituation => list.Count != BackgroundSituationKind.InTable(scene).Count,
        FilterCondType.BackgroundSeason => list.Count != BackgroundSeasonKind.InTable(scene).Count,
        FilterCondType.StortEventSeries => list.Count != 0 && !list.OfType<StoryEventSeriesFilterCondition>().Any(series => series.SeriesId == StoryEventSeriesFilterCondition.UnspecifiedId),
        _ => throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"FilterCondTypeが判定caseにないので絞り込み判定できません\n[ FilterCondType : {(int)type} ]")),
    };

    // Every kind checked this way has All as its zero value.
    private static bool LacksAll<TCond>(FilterKind<TCond> kind, List<IFilterSorterCondition> list)
        where TCond : struct, Enum
    {
        // Values passes over conditions of other types, so a list with none of this kind runs no
        // iteration and ends in true, as an empty list does.
        foreach (var value in kind.Values(list))
        {
            if (EqualityComparer<TCond>.Default.Equals(value, default))
            {
                return false;
            }
        }

        return true;
    }

    // An empty list, or a scene without rows of the kind, has no choice to differ from the default.
    private static bool LeavesDefault<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, List<IFilterSorterCondition> list)
        where TCond : struct, Enum =>
        kind.First(list) is { } chosen && kind.TableDefault(scene) is { } fallback && !EqualityComparer<TCond>.Default.Equals(chosen, fallback);
}
