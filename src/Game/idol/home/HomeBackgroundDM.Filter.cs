using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class HomeBackgroundDM
{
    /// <summary>
    /// A filtered and sorted copy of the list for the change screen; the selected entries the filters dropped come
    /// back at the end, so a chosen background never disappears.
    /// </summary>
    /// <exception cref="NotImplementedException">A situation or season outside 1 to 5, or a sorter the background list does not offer.</exception>
    public static List<HomeBackgroundContent> FilterAndSortBackgroundList(FilterSorterQuery query, List<HomeBackgroundContent> list, List<int>? selectBackgroundIdList)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(list);
        var selected = selectBackgroundIdList is null ? [] : list.Where(content => selectBackgroundIdList.Contains(content.Id)).ToList();
        IEnumerable<HomeBackgroundContent> working = list;
        foreach (var (kind, conditions) in query.Filters)
        {
            working = Filter(working, kind, conditions);
        }

        var result = SortProducts(working.ToList(), query.Sorter as SorterInfoCondition, query.Order);
        foreach (var content in selected)
        {
            if (!result.Contains(content))
            {
                result.Add(content);
            }
        }

        return result;
    }

    /// <summary>The list with the selected entries first: for the time kind one per selected id in the selection's order, repeats kept; else in list order.</summary>
    public static List<HomeBackgroundContent> SelectSortBackgroundList(List<HomeBackgroundContent> list, List<int> selectBackgroundIdList, BackgroundType type)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(selectBackgroundIdList);
        var first = type == BackgroundType.Time
            ? selectBackgroundIdList.Select(id => list.Find(content => content.Id == id)).OfType<HomeBackgroundContent>()
            : list.Where(content => selectBackgroundIdList.Contains(content.Id));
        return [.. first, .. list.Where(content => !selectBackgroundIdList.Contains(content.Id))];
    }

    /// <summary>The list by the sorter: the default keeps the display order, reversed when descending; by acquisition the owned first, oldest first, reversed when descending.</summary>
    /// <exception cref="NotImplementedException">A sorter other than the default and the acquisition.</exception>
    public static List<HomeBackgroundContent> SortProducts(List<HomeBackgroundContent> backgroundList, SorterInfoCondition? condition, SortOrder order)
    {
        ArgumentNullException.ThrowIfNull(backgroundList);
        IEnumerable<HomeBackgroundContent> ordered = backgroundList;
        switch (condition?.Condition)
        {
            case SortCond.BackgroundDefault:
                return order == SortOrder.Asc ? [.. ordered] : [.. ordered.Reverse()];
            case SortCond.Acquired:
                if (order != SortOrder.Asc)
                {
                    ordered = ordered.Reverse();
                }

                return [.. Sort(Sort(ordered, content => content.AcquiredAt, order), content => !content.Owned, order)];
            default:
                throw new NotImplementedException($"The background list has no sorter {condition?.Condition}.");
        }
    }

    /// <inheritdoc cref="ListSort.By"/>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> source, Func<T, TKey> key, SortOrder order) => ListSort.By(source, key, order);

    private static IEnumerable<HomeBackgroundContent> Filter(IEnumerable<HomeBackgroundContent> list, FilterCondType kind, List<IFilterSorterCondition> conditions) => kind switch
    {
        FilterCondType.BackgroundAcquired => (conditions.FirstOrDefault() as BackgroundAcquiredFilterCondition)?.Condition switch
        {
            BackgroundAcquiredFilterCond.Acquired => list.Where(content => content.Owned),
            BackgroundAcquiredFilterCond.Unacquired => list.Where(content => !content.Owned),
            _ => list,
        },
        FilterCondType.BackgroundHasEffect => (conditions.FirstOrDefault() as BackgroundHasEffectFilterCondition)?.Condition switch
        {
            BackgroundHasEffectFilterCond.HasEffect => list.Where(content => content.EffectAssetPath.Length > 0),
            BackgroundHasEffectFilterCond.NoneEffect => list.Where(content => content.EffectAssetPath.Length == 0),
            _ => list,
        },
        FilterCondType.BackgroundGetStoryType => (conditions.FirstOrDefault() as BackgroundGetStoryTypeFilterCondition)?.Condition switch
        {
            BackgroundGetStoryTypeFilterCond.Main => list.Where(content => content.GetStoryType == StoryType.Main),
            BackgroundGetStoryTypeFilterCond.Event => list.Where(content => content.GetStoryType == StoryType.Event),
            BackgroundGetStoryTypeFilterCond.Other => list.Where(content => content.GetStoryType is not (StoryType.Main or StoryType.Event)),
            _ => list,
        },
        FilterCondType.BackgroundSituation => Chosen(
            list,
            conditions.OfType<BackgroundSituationFilterCondition>().Select(condition => Attribute((int)condition.Condition)).ToList(),
            FilterBackgroundSituationMaster.Select("WHERE filter_sorter_scene = ?", (int)FilterSorterScene.BackgroundList).Count(),
            content => (int)content.Situation),
        FilterCondType.BackgroundSeason => Chosen(
            list,
            conditions.OfType<BackgroundSeasonFilterCondition>().Select(condition => Attribute((int)condition.Condition)).ToList(),
            FilterBackgroundSeasonMaster.Select("WHERE filter_sorter_scene = ?", (int)FilterSorterScene.BackgroundList).Count(),
            content => (int)content.Season),
        _ => list,
    };

    /// <summary>Every entry when every option is chosen; else those whose attribute is among the chosen.</summary>
    private static IEnumerable<HomeBackgroundContent> Chosen(IEnumerable<HomeBackgroundContent> list, List<int> chosen, int options, Func<HomeBackgroundContent, int> attribute) =>
        chosen.Count == options ? list : list.Where(content => chosen.Contains(attribute(content)));

    /// <summary>The attribute a condition value stands for: value c is attribute c − 1.</summary>
    /// <exception cref="NotImplementedException">The value lies outside 1 to 5.</exception>
    private static int Attribute(int condition) =>
        condition is >= 1 and <= 5 ? condition - 1 : throw new NotImplementedException($"The background filter has no condition {condition}.");
}
