using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The list screens' filter and sort: each scene's current query from its saved text or the master defaults, the
/// saved texts themselves, the filter check, the dialog model and the texts of choices and frames.
/// </summary>
/// <remarks>Main thread only. Nothing is cached: every call reads the master rows and the saved text again.</remarks>
public static partial class FilterSorterDM
{
    public const string CardKey = "filter_card";
    public const string IdolKey = "filter_idol";
    public const string CardRarityKey = "filter_card_rarity";
    public const string LeaderSkillKey = "filter_leader_skill";
    public const string FollowerSkillKey = "filter_follower_skill";
    public const string SubSkillKey = "filter_sub_skill";
    public const string DeckKey = "filter_deck";
    public const string CardAttributeKey = "filter_card_attribute";
    public const string CardAcquiredKey = "filter_card_acquired";
    public const string LiveAttributeKey = "filter_live_attribute";
    public const string LiveClearStatusKey = "filter_live_clear_status";
    public const string ShopSuitKey = "filter_shop_suit";
    public const string IdolVoiceAcquiredKey = "filter_idol_voice_acquired";
    public const string StickerKey = "filter_sticker";
    public const string CardContentBoradProgressKey = "filter_card_content_borad_progress";
    public const string CardHasPremiumKey = "filter_card_has_premium";
    public const string StoryStatusKey = "filter_story_status";
    public const string CardHasBonusKey = "filter_card_has_bonus";
    public const string StoryEventFullVoiceKey = "filter_story_event_full_voice";
    public const string StoryEventTimeKey = "filter_story_event_time";
    public const string StoryEventSeriesKey = "filter_story_event_series";
    public const string PresentBoxKey = "filter_present_box";
    public const string SorterKey = "sorter";
    public const string OrderKey = "order";

    /// <summary>Joins the four parts of a saved half-year choice.</summary>
    public const char StoryEventTimeFilterCondSeparator = '.';

    private const string TextTag = "filter_sorter_cond";
    private const string ScenesFilterTail = "WHERE filter_sorter_scene = ? ORDER BY display_priority";
    private const string SorterTail = "WHERE filter_sorter_scene = ? order by display_priority";

    /// <summary>The priority of the attribute row the supporter selection gains while rental cards cannot be chosen.</summary>
    private const int SupporterAttributePriority = 2;

    /// <summary>Whether the rental-card selection is open.</summary>
    public static bool IsOpenSelectRentalCards => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SelectRentalCards);

    /// <summary>The scene's filter rows in display order; the supporter selection gains an attribute row while rental cards are closed.</summary>
    public static List<FilterMaster.Row> GetFilterMasterByScene(FilterSorterScene scene)
    {
        var rows = FilterMaster.Select(ScenesFilterTail, scene).ToList();
        if (scene != FilterSorterScene.SupporterSelect || IsOpenSelectRentalCards)
        {
            return rows;
        }

        rows.Add(new FilterMaster.Row(scene, FilterCondType.CardAttribute, SupporterAttributePriority));

        // A stable sort: the made row follows table rows of its priority.
        return [.. rows.OrderBy(row => row.DisplayPriority)];
    }

    /// <summary>The scene's current query: its saved choices where they still read, the master defaults for the rest.</summary>
    public static FilterSorterQuery GetFilterSorterQuery(FilterSorterScene scene)
    {
        var saved = GetFilterSorterDict(scene);
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>();
        foreach (var row in GetFilterMasterByScene(scene))
        {
            if (!filters.ContainsKey(row.FilterCondType) && QueryList(scene, row.FilterCondType, saved) is { } list)
            {
                filters.Add(row.FilterCondType, list);
            }
        }

        var (sorter, order) = GetSorterQuery(scene, saved);
        return new FilterSorterQuery(filters, sorter, order);
    }

    /// <summary>The sort key and order of the scene: the saved pairs' where they name them, else the master's default key.</summary>
    /// <returns>No key and <see cref="SortOrder.Desc"/> when the scene offers no sort keys.</returns>
    public static (SorterInfo? Sorter, SortOrder Order) GetSorterQuery(FilterSorterScene filterSorterScene, IReadOnlyDictionary<string, string>? filterSorterDict)
    {
        var rows = SorterMaster.Select(SorterTail, filterSorterScene).ToList();
        if (rows.Count == 0)
        {
            return (null, SortOrder.Desc);
        }

        var key = FilterValueText.Member<SortCond>(Saved(filterSorterDict, SorterKey)) ?? DefaultSortCond(filterSorterScene, rows);
        var order = FilterValueText.Member<SortOrder>(Saved(filterSorterDict, OrderKey)) ?? DefaultOrder(filterSorterScene);
        return (new SorterInfo(GetSortCondName(key), key, true), order);
    }

    /// <summary>A present-box query whose only filter is <paramref name="customCond"/>, sorted as the present box's saved choice says.</summary>
    public static FilterSorterQuery GetPresentBoxCustomFilterQuery(PresentBoxFilterCond customCond)
    {
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>
        {
            [FilterCondType.PresentBox] = [PresentBoxKind.Choice(customCond, true)],
        };
        var (sorter, order) = GetSorterQuery(FilterSorterScene.PresentBox, GetFilterSorterDict(FilterSorterScene.PresentBox));
        return new FilterSorterQuery(filters, sorter, order);
    }

    private static SortCond DefaultSortCond(FilterSorterScene scene, List<SorterMaster.Row> rows)
    {
        if (rows.FirstOrDefault(row => row.IsDefault) is { } chosen)
        {
            return chosen.SortCond;
        }

        FilterSorterReport.NoDefaultSorter(scene);
        return rows[0].SortCond;
    }

    private static SortOrder DefaultOrder(FilterSorterScene scene) => scene switch
    {
        FilterSorterScene.CardPowerUp or FilterSorterScene.MedalExchange or FilterSorterScene.StillList or FilterSorterScene.Album or FilterSorterScene.BackgroundList => SortOrder.Asc,
        _ => SortOrder.Desc,
    };

    private static string? Saved(IReadOnlyDictionary<string, string>? pairs, string key) => pairs is not null && pairs.TryGetValue(key, out var value) ? value : null;
}
