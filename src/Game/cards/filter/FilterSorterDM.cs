using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The query side of the list screens' filter and sort: the ready-made present-box query and the sort key a screen starts with.</summary>
/// <remarks>Main thread only. Nothing is cached and nothing is saved: every call reads the master rows and the saved text again.</remarks>
public static class FilterSorterDM
{
    public const string SorterKey = "sorter";
    public const string OrderKey = "order";

    private const string TextTag = "filter_sorter_cond";

    /// <summary>A present-box query whose only filter is <paramref name="customCond"/>, sorted as the present box's saved choice says.</summary>
    public static FilterSorterQuery GetPresentBoxCustomFilterQuery(PresentBoxFilterCond customCond)
    {
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>
        {
            [FilterCondType.PresentBox] = [new PresentBoxFilter(GetPresentBoxFilterCondName(customCond), customCond, true)],
        };
        var saved = ParsePairs(Wendrel.State.Inst?.FilterSorterSave.PresentBox);
        var (sorter, order) = GetSorterQuery(FilterSorterScene.PresentBox, saved);
        return new FilterSorterQuery(filters, sorter, order);
    }

    /// <summary>The sort key and order of the scene: the saved pairs' where they name them, else the master's default key.</summary>
    /// <returns>No key and <see cref="SortOrder.Desc"/> when the scene offers no sort keys.</returns>
    public static (SorterInfo? Sorter, SortOrder Order) GetSorterQuery(FilterSorterScene filterSorterScene, IReadOnlyDictionary<string, string>? filterSorterDict)
    {
        var rows = SorterMaster.Select("WHERE filter_sorter_scene = ? order by display_priority", (int)filterSorterScene).ToList();
        if (rows.Count == 0)
        {
            return (null, SortOrder.Desc);
        }

        SortCond? key = TryMember<SortCond>(filterSorterDict, SorterKey) ?? rows.FirstOrDefault(row => row.IsDefault)?.SortCond;
        var order = TryMember<SortOrder>(filterSorterDict, OrderKey) ?? DefaultOrder(filterSorterScene);
        return (key is { } chosen ? new SorterInfo(GetSortCondName(chosen), chosen, true) : null, order);
    }

    public static string? GetPresentBoxFilterCondName(PresentBoxFilterCond cond) => LocaleDM.GetText(TextTag, cond switch
    {
        PresentBoxFilterCond.UrCard => "ui_present_box_filter_cond_ur_card",
        PresentBoxFilterCond.SnsCoin => "ui_present_box_filter_cond_sns_coin",
        PresentBoxFilterCond.SrCard => "ui_present_box_filter_cond_sr_card",
        PresentBoxFilterCond.LivePoint => "ui_present_box_filter_cond_live_point",
        PresentBoxFilterCond.RCard => "ui_present_box_filter_cond_r_card",
        PresentBoxFilterCond.Other => "ui_present_box_filter_cond_other",
        _ => throw new ArgumentOutOfRangeException(nameof(cond), cond, "The present-box kind has no text."),
    });

    public static string? GetSortCondName(SortCond cond) => LocaleDM.GetText(TextTag, cond switch
    {
        SortCond.Id => "ui_card_sort_cond_id",
        SortCond.AbilityTotal => "ui_card_sort_cond_ability_total",
        SortCond.Ability1 => "ui_card_sort_cond_ability_1",
        SortCond.Ability2 => "ui_card_sort_cond_ability_2",
        SortCond.Ability3 => "ui_card_sort_cond_ability_3",
        SortCond.Acquired => "ui_card_sort_cond_acquired",
        SortCond.Level => "ui_card_sort_cond_level",
        SortCond.Rarity => "ui_card_sort_cond_rarity",
        SortCond.Grade => "ui_card_sort_cond_grade",
        SortCond.SkillLevel => "ui_card_sort_cond_skill_level",
        SortCond.SubSkillLevel => "ui_card_sort_cond_sub_skill_level",
        SortCond.SkillEffect => "ui_card_sort_cond_skill_effect",
        SortCond.ContentFlowStage => "ui_card_sort_cond_content_flow_stage",
        SortCond.Idol => "ui_medal_shop_sort_cond_idol",
        SortCond.AddShop => "ui_medal_shop_sort_cond_add_shop",
        SortCond.SaleStart => "ui_card_sort_cond_sale_start",
        SortCond.LiveDefault => "ui_live_sort_cond_default",
        SortCond.LiveLevel => "ui_live_sort_cond_level",
        SortCond.Release => "ui_sticker_sort_cond_release",
        SortCond.BackgroundDefault => "ui_background_sort_cond_default",
        _ => throw new ArgumentOutOfRangeException(nameof(cond), cond, "The sort key has no text."),
    });

    /// <summary>The pairs of a saved text, "key=value" joined by ";"; a piece without "=" is skipped and a later key wins.</summary>
    private static Dictionary<string, string> ParsePairs(string? saved)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in (saved ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = piece.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                pairs[piece[..equals]] = piece[(equals + 1)..];
            }
        }

        return pairs;
    }

    private static SortOrder DefaultOrder(FilterSorterScene scene) => scene switch
    {
        FilterSorterScene.CardPowerUp or FilterSorterScene.MedalExchange or FilterSorterScene.StillList or FilterSorterScene.Album or FilterSorterScene.BackgroundList => SortOrder.Asc,
        _ => SortOrder.Desc,
    };

    // A saved value is a member name in exact case or a decimal number; anything else counts as absent.
    private static T? TryMember<T>(IReadOnlyDictionary<string, string>? pairs, string key)
        where T : struct, Enum
    {
        if (pairs is null || !pairs.TryGetValue(key, out var value))
        {
            return null;
        }

        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return (T)Enum.ToObject(typeof(T), number);
        }

        return Enum.GetNames<T>().Contains(value, StringComparer.Ordinal) ? Enum.Parse<T>(value) : null;
    }
}
