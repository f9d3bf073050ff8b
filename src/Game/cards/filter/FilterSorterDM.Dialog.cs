/*
 * Builds the filter and sort model for a scene by turning master rows and the query's conditions
 * into selectable choices. GetFilterSorter asks Group for each filter row and then GetSorterGroup
 * for the sort keys, passing both the same query. Group picks the control, the selection type and
 * one of the choice builders, which differ mainly in what is chosen when the query holds no value
 * for the kind. The FilterKind fields supply rows, names and choice objects; idols, story-event
 * times and story-event series have builders of their own.
 */
using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The dialog model: one group per filter row with every choice, its name and whether it is chosen, and the sort group.
public static partial class FilterSorterDM
{
    private const string CommonTag = "common";
    private const string DeckTitleKey = "ui_View_Common_DialogItem_FilterAndSorter_SorterDialogItem_3";
    private const string DeckDetailKey = "ui_View_Common_DialogItem_FilterAndSorter_SorterDialogItem_4";
    /// <summary>
    /// Upper bound for the sort group's row width: two keys give a width of 2, five keys give 3.
    /// </summary>
    private const int MaxSorterCellCount = 3;

    /// <summary>
    /// CardRarityKind has no per-scene table, so the choices and their display order come from this
    /// array. A rarity missing here is not offered, even if a query names it.
    /// </summary>
    private static readonly ImmutableArray<CardRarity> OfferedRarities = [CardRarity.UltraRare, CardRarity.SuperRare, CardRarity.Rare, CardRarity.Normal];
    /// <summary>
    /// Stands in for scene rows in the same way for LiveAttributeKind, whose DialogRows would
    /// throw. Listed keeps the sequence given here.
    /// </summary>
    private static readonly ImmutableArray<LiveAttribute> OfferedAttributes = [LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3];
    /// <summary>
    /// The two positions of the deck switch, in the order ZeroDefault turns them into choices;
    /// DeckKind has no table to read them from.
    /// </summary>
    private static readonly ImmutableArray<ToggleFilterCond> DeckSwitch = [ToggleFilterCond.Off, ToggleFilterCond.On];

    /// <summary>The dialog model of the scene, its choices chosen as the query says; a null query is the scene's current one.</summary>
    public static FilterSorter GetFilterSorter(FilterSorterScene scene, FilterSorterQuery? query)
    {
        // Resolved once, before any group is built, so that the filter groups and the sort group
        // reflect the same query.
        query ??= GetFilterSorterQuery(scene);
        var groups = new List<FilterGroup>();
        foreach (var row in GetFilterMasterByScene(scene))
        {
            // The list stays null when the query has no filters or lacks this kind; the choice
            // builders take null as no selection and apply their own fallback.
            var list = query.Filters?.GetValueOrDefault(row.FilterCondType);
            // Group answers null for a kind it has no arm for, and such a row is left out of the
            // dialog instead of failing. CheckFiltering, by contrast, throws for an unknown kind
            // the query holds.
            if (Group(scene, row.FilterCondType, list) is { } group)
            {
                groups.Add(group);
            }
        }

        return new FilterSorter(groups, GetSorterGroup(scene, query));
    }

    /// <summary>The scene's sort keys, the query's key chosen (else the default row's), at most three to a row; null without sort rows.</summary>
    public static SorterGroup? GetSorterGroup(FilterSorterScene scene, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        // Copied to a list because the rows are counted, searched for the default and turned into
        // choices; one read serves all three.
        var rows = SorterMaster.Select(SorterTail, scene).ToList();
        if (rows.Count == 0)
        {
            return null;
        }

        var fallback = DefaultSortCond(scene, rows);
        // The fallback is used when the query has no sorter or one that is not a
        // SorterInfoCondition. A key that is not among the scene's rows is not replaced by the
        // default, so then no choice is marked.
        var chosen = query.Sorter is SorterInfoCondition sorter ? sorter.Condition : fallback;
        List<IFilterSorter> choices = [.. rows.Select(row => new SorterInfo(GetSortCondName(row.SortCond), row.SortCond, row.SortCond == chosen))];
        return new SorterGroup(choices, query.Order, Math.Min(choices.Count, MaxSorterCellCount));
    }

    /// <summary>Choices per row of a kind's group in the scene.</summary>
    public static int GetFilterHorizontalLayoutCount(FilterSorterScene scene, FilterCondType cond) => (scene, cond) switch
    {
        (FilterSorterScene.StillList, _) => 3,
        (FilterSorterScene.SuitList, FilterCondType.Card) => 2,
        (_, FilterCondType.Card or FilterCondType.Idol or FilterCondType.StoryEventTime or FilterCondType.StoryEventFullVoice or FilterCondType.CardAttribute
            or FilterCondType.CardAcquired or FilterCondType.LiveAttribute or FilterCondType.StoryStatus or FilterCondType.BackgroundGetStoryType or FilterCondType.StortEventSeries) => 4,
        (_, FilterCondType.CardRarity) => 5,
        (_, FilterCondType.LiveClearStatus or FilterCondType.IdolVoiceAcquired or FilterCondType.Sticker or FilterCondType.CardContentBoardProgress or FilterCondType.CardHasPremium
            or FilterCondType.CardHasBonus or FilterCondType.BackgroundAcquired or FilterCondType.BackgroundHasEffect or FilterCondType.BackgroundSituation or FilterCondType.BackgroundSeason) => 3,
        _ => 2,
    };

    /// <summary>Whether the All choice of the kind's group goes last: only the album's idols. The dialog model does not ask it.</summary>
    public static bool IsAllFilterLastLayout(FilterSorterScene scene, FilterCondType cond) => scene == FilterSorterScene.Album && cond == FilterCondType.Idol;

    /// <summary>
    /// The choice builder and the selection type are picked separately and must suit each other.
    /// SingleDefault and ZeroDefault mark a single value and go with Unique; MultiDefault can mark
    /// several, and for IdolVoiceAcquired and Sticker it is paired with Unique, so their tables'
    /// default rows decide how many start chosen. Listed starts with nothing chosen. CardAttribute
    /// takes only the order and values of its rows and falls back to the zero member, not to the
    /// default flag. A kind without rows must use Listed or ZeroDefault, since DialogRows throws
    /// for it.
    /// </summary>
    private static FilterGroup? Group(FilterSorterScene scene, FilterCondType type, List<IFilterSorterCondition>? list) => type switch
    {
        FilterCondType.Card => scene is FilterSorterScene.SuitList or FilterSorterScene.Album or FilterSorterScene.SideStorySelect
            ? Grid(scene, CardKind, SingleDefault(scene, CardKind, list), FilterSorterSelectType.Unique, isAllLast: true)
            : Horizontal(scene, CardKind, SingleDefault(scene, CardKind, list), FilterSorterSelectType.Unique),
        FilterCondType.Idol => new FilterGroup(type, IdolChoices(list), FilterSorterSelectType.Multiple, GetFilterHorizontalLayoutCount(scene, type), false),
        FilterCondType.StoryEventTime => new FilterGroup(type, StoryEventTimeChoices(list), FilterSorterSelectType.Unique, GetFilterHorizontalLayoutCount(scene, type), false),
        FilterCondType.StoryEventFullVoice => Grid(scene, StoryEventFullVoiceKind, Listed(StoryEventFullVoiceKind, Enum.GetValues<StoryEventFullVoiceFilterCond>(), list), FilterSorterSelectType.Unique),
        FilterCondType.PresentBox => Grid(scene, PresentBoxKind, Listed(PresentBoxKind, Enum.GetValues<PresentBoxFilterCond>(), list), FilterSorterSelectType.Multiple),
        FilterCondType.CardRarity => Horizontal(scene, CardRarityKind, Listed(CardRarityKind, OfferedRarities, list), FilterSorterSelectType.Multiple),
        FilterCondType.LeaderSkill => Horizontal(scene, LeaderSkillKind, MultiDefault(scene, LeaderSkillKind, list), FilterSorterSelectType.Plural),
        FilterCondType.FollowerSkill => Grid(scene, FollowerSkillKind, MultiDefault(scene, FollowerSkillKind, list), FilterSorterSelectType.Multiple),
        FilterCondType.SubSkill => Grid(scene, SubSkillKind, MultiDefault(scene, SubSkillKind, list), FilterSorterSelectType.Plural),
        FilterCondType.Deck => new ToggleSwitchFilterGroup(type, ZeroDefault(DeckKind, DeckSwitch, list), FilterSorterSelectType.Unique, LocaleDM.GetText(CommonTag, DeckTitleKey), LocaleDM.GetText(CommonTag, DeckDetailKey)),
        FilterCondType.CardAttribute => Grid(scene, CardAttributeKind, ZeroDefault(CardAttributeKind, CardAttributeKind.DialogRows(scene).Select(row => row.Cond), list), FilterSorterSelectType.Unique),
        FilterCondType.CardAcquired => Horizontal(scene, CardAcquiredKind, SingleDefault(scene, CardAcquiredKind, list), FilterSorterSelectType.Unique),
        FilterCondType.LiveAttribute => Horizontal(scene, LiveAttributeKind, Listed(LiveAttributeKind, OfferedAttributes, list), FilterSorterSelectType.Multiple),
        FilterCondType.LiveClearStatus => Grid(scene, LiveClearStatusKind, MultiDefault(scene, LiveClearStatusKind, list), FilterSorterSelectType.Multiple),
        FilterCondType.ShopSuit => Grid(scene, ShopSuitKind, SingleDefault(scene, ShopSuitKind, list), FilterSorterSelectType.Unique, isAllLast: true),
        FilterCondType.IdolVoiceAcquired => Grid(scene, IdolVoiceAcquiredKind, MultiDefault(scene, IdolVoiceAcquiredKind, list), FilterSorterSelectType.Unique),
        FilterCondType.Sticker => Grid(scene, StickerKind, MultiDefault(scene, StickerKind, list), FilterSorterSelectType.Unique),
        FilterCondType.CardContentBoardProgress => Grid(scene, CardContentBoardProgressKind, SingleDefault(scene, CardContentBoardProgressKind, list), FilterSorterSelectType.Unique),
        FilterCondType.CardHasPremium => Grid(scene, CardHasPremiumKind, SingleDefault(scene, CardHasPremiumKind, list), FilterSorterSelectType.Unique),
        FilterCondType.StoryStatus => Grid(scene, StoryStatusKind, SingleDefault(scene, StoryStatusKind, list), FilterSorterSelectType.Unique),
        FilterCondType.CardHasBonus => Grid(scene, CardHasBonusKind, SingleDefault(scene, CardHasBonusKind, list), FilterSorterSelectType.Unique),
        FilterCondType.BackgroundAcquired => Grid(scene, BackgroundAcquiredKind, SingleDefault(scene, BackgroundAcquiredKind, list), FilterSorterSelectType.Unique),
        FilterCondType.BackgroundHasEffect => Grid(scene, BackgroundHasEffectKind, SingleDefault(scene, BackgroundHasEffectKind, list), FilterSorterSelectType.Unique),
        FilterCondType.BackgroundGetStoryType => Grid(scene, BackgroundGetStoryTypeKind, SingleDefault(scene, BackgroundGetStoryTypeKind, list), FilterSorterSelectType.Unique),
        FilterCondType.BackgroundSituation => Grid(scene, BackgroundSituationKind, MultiDefault(scene, BackgroundSituationKind, list), FilterSorterSelectType.Multiple),
        FilterCondType.BackgroundSeason => Grid(scene, BackgroundSeasonKind, MultiDefault(scene, BackgroundSeasonKind, list), FilterSorterSelectType.Multiple),
        FilterCondType.StortEventSeries => new StoryEventSeriesFilterGroup(type, SeriesChoices(list), FilterSorterSelectType.Unique),
        _ => null,
    };

    /// <summary>
    /// The row width comes from the scene as well as the kind: a Card group gets 2 in SuitList, 4
    /// in Album and 3 in StillList, where the scene's rule is matched before the kind's.
    /// </summary>
    private static FilterGroup Grid<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, List<IFilterSorter> choices, FilterSorterSelectType selectType, bool isAllLast = false)
        where TCond : struct, Enum => new(kind.Type, choices, selectType, GetFilterHorizontalLayoutCount(scene, kind.Type), isAllLast);

    /// <summary>
    /// Uses the same width table as Grid but builds a HorizontalFilterGroup with isAllFixed set, so
    /// moving a kind between the two helpers changes the group's type and not only its layout.
    /// </summary>
    private static HorizontalFilterGroup Horizontal<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, List<IFilterSorter> choices, FilterSorterSelectType selectType)
        where TCond : struct, Enum => new(kind.Type, choices, selectType, GetFilterHorizontalLayoutCount(scene, kind.Type), isAllFixed: true);

    /// <summary>One choice: the query's first value, else the first default row's (without one, the first row's, reported).</summary>
    private static List<IFilterSorter> SingleDefault<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, List<IFilterSorterCondition>? list)
        where TCond : struct, Enum
    {
        // Read once and used for both the fallback and the choices, so a default found here is one
        // of the values offered.
        var rows = kind.DialogRows(scene);
        // Worked out before the query is looked at, so rows without a default go through
        // FilterSorterReport.NoDefault even when the query supplies the value.
        var fallback = kind.FirstDefault(scene, rows);
        // First gives null for a null or empty list and also when the first entry is a condition
        // of another type; later entries are not searched.
        var chosen = kind.First(list) ?? fallback;
        // A query value the scene does not offer leaves every choice unmarked, because the
        // fallback applies only when there is no value at all. The null test covers a scene
        // without rows, where both sources may be empty.
        return [.. rows.Select(row => kind.Choice(row, chosen is { } value && EqualityComparer<TCond>.Default.Equals(row.Cond, value)))];
    }

    /// <summary>Several choices: those the query names, or the default rows while it names none.</summary>
    private static List<IFilterSorter> MultiDefault<TCond>(FilterSorterScene scene, FilterKind<TCond> kind, List<IFilterSorterCondition>? list)
        where TCond : struct, Enum
    {
        // Counted after conditions of other types are dropped, so a list holding only those still
        // gets the default rows.
        var values = kind.Values(list).ToHashSet();
        // Defaults and query values are not merged. With rows A (default), B and C, no values
        // marks A, while a query naming B marks B alone.
        return [.. kind.DialogRows(scene).Select(row => kind.Choice(row, values.Count == 0 ? row.IsDefault : values.Contains(row.Cond)))];
    }

    /// <summary>Several choices without defaults: those the query names.</summary>
    private static List<IFilterSorter> Listed<TCond>(FilterKind<TCond> kind, IEnumerable<TCond> offered, List<IFilterSorterCondition>? list)
        where TCond : struct, Enum
    {
        // Without values the set is empty and no choice is marked; unlike MultiDefault there is no
        // fallback, as the offered values carry no default flag.
        var values = kind.Values(list).ToHashSet();
        return [.. offered.Select(value => kind.Choice(value, values.Contains(value)))];
    }

    /// <summary>One choice: the query's first value, else the zero member.</summary>
    private static List<IFilterSorter> ZeroDefault<TCond>(FilterKind<TCond> kind, IEnumerable<TCond> offered, List<IFilterSorterCondition>? list)
        where TCond : struct, Enum
    {
        // The default here is the zero value of TCond, not null, so there is always a value to
        // compare. If the offered values lack the zero member, nothing is marked.
        var chosen = kind.First(list) ?? default;
        return [.. offered.Select(value => kind.Choice(value, EqualityComparer<TCond>.Default.Equals(value, chosen)))];
    }

    /// <summary>
    /// Idols are identified by master id instead of an enumeration member, so they bypass
    /// FilterKind and come from the whole idol master, whatever the scene. Narrows counts the same
    /// master, so choosing every idol offered here reads as not narrowing.
    /// </summary>
    private static List<IFilterSorter> IdolChoices(List<IFilterSorterCondition>? list)
    {
        // A null list gives an empty set, and then every idol is offered unmarked.
        var chosen = list?.OfType<IdolFilterCondition>().Select(idol => idol.IdolId).ToHashSet() ?? [];
        // The sort is done here because the read asks for no order; OrderBy is stable, so idols of
        // equal priority keep the order in which the master returned them.
        return [.. IdolMaster.Select(string.Empty).OrderBy(row => row.DisplayPriority).Select(row => new IdolFilter(row.Name, row.Id, chosen.Contains(row.Id)))];
    }

    /// <summary>The secondary series of the user's worlds in display order, each with its primary series' id.</summary>
    private static List<IFilterSorter> SeriesChoices(List<IFilterSorterCondition>? list)
    {
        var chosen = list?.OfType<StoryEventSeriesFilterCondition>().Select(series => series.SeriesId).ToHashSet() ?? [];
        // The world list is placed into the query text itself, so GetWorldValueListStr has to
        // return values that are valid between the parentheses of IN.
        var rows = StoryEventSeriesSecondaryMaster.Select($"WHERE world IN ({WorldDM.GetWorldValueListStr()}) ORDER BY display_priority");
        // PrimarySeriesId runs for each row while the list is filled, so a single row with a
        // missing primary series stops the whole dialog model from being built.
        return [.. rows.Select(row => new StoryEventSeriesFilter(row.Name, row.Id, chosen.Contains(row.Id), PrimarySeriesId(row)))];
    }

    /// <summary>
    /// The id is looked up rather than copied from the row, which proves that the primary series
    /// exists; a missing one raises the exception instead of producing a choice with a dangling id.
    /// </summary>
    private static int PrimarySeriesId(StoryEventSeriesSecondaryMaster.Row row) =>
        StoryEventSeriesPrimaryMaster.Get(row.StoryEventSeriesPrimaryId)?.Id
        ?? throw new InvalidOperationException($"The story-event series {row.Id} names the primary series {row.StoryEventSeriesPrimaryId}, which the master lacks.");
}
