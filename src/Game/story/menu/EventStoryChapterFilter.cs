using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The chapter list's filters: each kind of condition only removes events, so their order does not matter.</summary>
internal static class EventStoryChapterFilter
{
    /// <summary>The candidates that pass one filter entry; a kind the chapter list has no filter for passes all.</summary>
    public static IEnumerable<IEventMasterRow> Narrow(
        IEnumerable<IEventMasterRow> candidates, FilterCondType type, List<IFilterSorterCondition> conditions, long now, ILookup<int, IStoryEventMasterRow> episodes, Dictionary<int, UserStoryEvent> users) =>
        type switch
        {
            FilterCondType.Idol => ByIdol(candidates, [.. conditions.OfType<IdolFilterCondition>().Select(condition => condition.IdolId)]),
            FilterCondType.StoryEventTime => conditions.FirstOrDefault() is StoryEventTimeFilterCondition time ? ByTime(candidates, time) : candidates,
            FilterCondType.StoryEventFullVoice => conditions.FirstOrDefault() is StoryEventFullVoiceFilterCondition { Condition: StoryEventFullVoiceFilterCond.FullVoice }
                ? Keep(candidates, FilterEventStoryFullVoiceMaster.Select("WHERE open_at <= ?", now).Select(row => row.EventId))
                : candidates,
            FilterCondType.StoryStatus => conditions.FirstOrDefault() is StoryStatusFilterCondition { Condition: not StoryStatusFilterCond.All } status
                ? ByStatus(candidates, status.Condition, now, episodes, users)
                : candidates,
            FilterCondType.StortEventSeries => BySeries(candidates, [.. conditions.OfType<StoryEventSeriesFilterCondition>().Select(condition => condition.SeriesId)]),
            _ => candidates,
        };

    /// <summary>Choosing every idol of the idol table keeps events without reward idols too.</summary>
    private static IEnumerable<IEventMasterRow> ByIdol(IEnumerable<IEventMasterRow> candidates, HashSet<int> idols)
    {
        if (idols.Count == IdolMaster.Select(string.Empty).Count())
        {
            return candidates;
        }

        return Keep(candidates, StoryEventRewardIdolMaster.Select(string.Empty).Where(row => idols.Contains(row.IdolId)).Select(row => row.EventId));
    }

    /// <summary>Keeps the events opened in the chosen year or half-year, bounded by midnight UTC.</summary>
    private static IEnumerable<IEventMasterRow> ByTime(IEnumerable<IEventMasterRow> candidates, StoryEventTimeFilterCondition time)
    {
        if (time.Condition == StoryEventTimeFilterCond.All && time.Year == 0)
        {
            return candidates;
        }

        var (startMonth, endYear, endMonth) = time.Condition switch
        {
            StoryEventTimeFilterCond.H1 => (1, time.Year, 7),
            StoryEventTimeFilterCond.H2 => (7, time.Year + 1, 1),
            _ => (1, time.Year + 1, 1),
        };
        var start = WendrelDM.TimeDM.ToUnixTimestamp(new DateTimeOffset(time.Year, startMonth, 1, 0, 0, 0, TimeSpan.Zero));
        var end = WendrelDM.TimeDM.ToUnixTimestamp(new DateTimeOffset(endYear, endMonth, 1, 0, 0, 0, TimeSpan.Zero));
        return candidates.Where(row => start <= row.OpenAt && row.OpenAt < end);
    }

    /// <summary>
    /// Read over, unread or locked by the event's episodes; the fully voiced reading counts only for events whose
    /// fully voiced version has opened, so a version announced for later does not hold a read chapter back.
    /// </summary>
    private static IEnumerable<IEventMasterRow> ByStatus(IEnumerable<IEventMasterRow> candidates, StoryStatusFilterCond status, long now, ILookup<int, IStoryEventMasterRow> episodes, Dictionary<int, UserStoryEvent> users)
    {
        var opened = FilterEventStoryFullVoiceMaster.Select("WHERE open_at <= ?", now).Select(row => row.EventId).ToHashSet();
        var fullVoice = StoryEventFullVoiceMaster.Select(string.Empty).Select(row => row.EventId).Where(opened.Contains).ToHashSet();
        return candidates.Where(row =>
        {
            var rows = episodes[row.Id].Select(episode => users.GetValueOrDefault(episode.Id)).ToList();
            var voiced = fullVoice.Contains(row.Id);
            return rows.Count > 0 && status switch
            {
                StoryStatusFilterCond.ReadOver => rows.All(user => user is { ReadAt: not null } && (!voiced || user.FullVoiceReadAt is not null)),
                StoryStatusFilterCond.Unread => rows.Any(user => user is not null && (user.ReadAt is null || (voiced && user.FullVoiceReadAt is null))),
                StoryStatusFilterCond.Locked => rows.Any(user => user is null),
                _ => true,
            };
        });
    }

    /// <summary>No series chosen, or the unspecified one among them, keeps every event.</summary>
    private static IEnumerable<IEventMasterRow> BySeries(IEnumerable<IEventMasterRow> candidates, HashSet<int> series)
    {
        if (series.Count == 0 || series.Contains(StoryEventSeriesFilterCondition.UnspecifiedId))
        {
            return candidates;
        }

        return Keep(candidates, StoryEventSeriesMappingMaster.Select(string.Empty).Where(row => series.Contains(row.StoryEventSeriesSecondaryId)).Select(row => row.EventId));
    }

    private static IEnumerable<IEventMasterRow> Keep(IEnumerable<IEventMasterRow> candidates, IEnumerable<int> eventIds)
    {
        var kept = eventIds.ToHashSet();
        return candidates.Where(row => kept.Contains(row.Id));
    }
}
