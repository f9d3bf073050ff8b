using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    private const string UnsupportedFilter = "This FilterCondType is not supported for user live list filter.";

    // Counted once: each call of Enum.GetValues makes a new array.
    private static readonly int LiveAttributeCount = Enum.GetValues<LiveAttribute>().Length;
    private static readonly int LiveClearStatusCount = Enum.GetValues<LiveClearStatusFilterCond>().Length;

    /// <summary>The list filtered by every filter kind of the query (intersection) and sorted by its sorter; lazy.</summary>
    public static IEnumerable<UserLive> FilterAndSortLiveList(IEnumerable<UserLive> liveList, LiveDifficulty difficulty, FilterSorterQuery? query)
    {
        ArgumentNullException.ThrowIfNull(liveList);
        if (query is null || !liveList.Any())
        {
            return liveList;
        }

        foreach (var (kind, conditions) in query.Filters)
        {
            liveList = FilterLiveList(liveList, difficulty, kind, conditions);
        }

        return SortLiveList(liveList, difficulty, query.Sorter, query.Order);
    }

    /// <summary>The list filtered by one kind; unchanged when every value of the kind is selected or the kind is not a live filter.</summary>
    public static IEnumerable<UserLive> FilterLiveList(IEnumerable<UserLive> liveList, LiveDifficulty difficulty, FilterCondType type, List<IFilterSorterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(conditions);
        switch (type)
        {
            case FilterCondType.Idol:
                var idols = conditions.Cast<IdolFilterCondition>().ToList();
                if (IsFilterSelectedAll(idols))
                {
                    return liveList;
                }

                var sets = MasterCache.GetLiveIdolSetMaster();
                return liveList.Where(live => idols.Any(idol => sets.Any(set => set.LiveInfoId == live.LiveInfoId && set.IdolId == idol.IdolId)));
            case FilterCondType.LiveAttribute:
                var attributes = conditions.Cast<LiveAttributeFilterCondition>().ToList();
                return IsFilterSelectedAll(attributes) ? liveList : liveList.Where(live => attributes.Any(attribute => MatchesAttribute(live, attribute.Condition)));
            case FilterCondType.LiveClearStatus:
                var statuses = conditions.Cast<LiveClearStatusFilterCondition>().ToList();
                return IsFilterSelectedAll(statuses) ? liveList : liveList.Where(live => statuses.Any(status => MatchesClearStatus(live, difficulty, status.Condition)));
            default:
                TnLogger.Error(UnsupportedFilter);
                return liveList;
        }
    }

    /// <summary>By level of the difficulty (stable), or in default order, which is the state's order reversed for ascending.</summary>
    /// <exception cref="NotImplementedException">The sorter is neither of the two live sort keys.</exception>
    public static IEnumerable<UserLive> SortLiveList(IEnumerable<UserLive> liveList, LiveDifficulty difficulty, IFilterSorterCondition? condition, SortOrder order) =>
        (condition as SorterInfoCondition)?.Condition switch
        {
            SortCond.LiveLevel => Sort(liveList, live => live.Difficulties[difficulty].DifficultyLevel, order),
            // The state's lists run in ascending display priority, which this order calls descending.
            SortCond.LiveDefault => order == SortOrder.Asc ? liveList.Reverse() : liveList,
            var other => throw new NotImplementedException($"Live lists are not sorted by {other}."),
        };

    /// <summary>Whether the query filters nothing: every live filter it holds selects all values; other kinds are logged and skipped.</summary>
    public static bool CheckWhetherQueryIsNoFilter(FilterSorterQuery? query)
    {
        if (query is null)
        {
            return true;
        }

        // Every rebuild of the song list asks this; all is a matter of counts, so no typed copy of a kind is made.
        foreach (var (kind, conditions) in query.Filters)
        {
            var all = kind switch
            {
                FilterCondType.Idol => conditions.Count == MasterCache.GetIdolMaster().Count,
                FilterCondType.LiveAttribute => conditions.Count == LiveAttributeCount,
                FilterCondType.LiveClearStatus => conditions.Count == LiveClearStatusCount,
                _ => (bool?)null,
            };
            if (all is null)
            {
                TnLogger.Error(UnsupportedFilter);
            }
            else if (!all.Value)
            {
                return false;
            }
        }

        return true;
    }

    /// <remarks>Counts only: as many conditions as idol rows is all, repeated values included.</remarks>
    public static bool IsFilterSelectedAll(List<IdolFilterCondition> conditions) => conditions.Count == MasterCache.GetIdolMaster().Count;

    public static bool IsFilterSelectedAll(List<LiveAttributeFilterCondition> conditions) => conditions.Count == LiveAttributeCount;

    public static bool IsFilterSelectedAll(List<LiveClearStatusFilterCondition> conditions) => conditions.Count == LiveClearStatusCount;

    /// <summary>Ascending order of the key for <see cref="SortOrder.Asc"/>, descending otherwise; stable.</summary>
    public static IEnumerable<T> Sort<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> key, SortOrder order) =>
        order == SortOrder.Asc ? sequence.OrderBy(key) : sequence.OrderByDescending(key);

    private static bool MatchesAttribute(UserLive live, LiveAttribute selected) => selected switch
    {
        LiveAttribute.Attribute1 or LiveAttribute.Attribute2 or LiveAttribute.Attribute3 => live.Attribute == selected,
        _ => throw new NotImplementedException($"No live attribute {selected}."),
    };

    /// <summary>The statuses are exclusive: an unlocked live matches exactly one of the first four at the difficulty.</summary>
    private static bool MatchesClearStatus(UserLive live, LiveDifficulty difficulty, LiveClearStatusFilterCond status) => status switch
    {
        LiveClearStatusFilterCond.NoClear => live.IsUnlock && !live.GetCleared(difficulty),
        LiveClearStatusFilterCond.Clear => live.GetCleared(difficulty) && !live.GetFullCombo(difficulty) && !live.GetPerfectCombo(difficulty),
        LiveClearStatusFilterCond.FullCombo => live.GetFullCombo(difficulty) && !live.GetPerfectCombo(difficulty),
        LiveClearStatusFilterCond.PerfectCombo => live.GetPerfectCombo(difficulty),
        LiveClearStatusFilterCond.Locked => !live.IsUnlock,
        _ => throw new NotImplementedException($"No clear status {status}."),
    };
}
