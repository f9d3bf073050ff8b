using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Kind 7: the live of every main-story part whose last episode was just read; the live selection moves to it.</summary>
    private static void SetInfoTriggerLive(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var part in CompletedMainParts(before))
        {
            values.Add(part.LiveId);
            FeatureProviders.PointLiveSelection(part.LiveId, LiveCategory.Permanent);
        }

        Append(values, setting);
    }

    /// <summary>Kind 8: the next main-story chapter of every chapter whose last uncleared live was just cleared for the first time.</summary>
    private static void SetInfoTriggerStoryMainChapter(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var now = Current.UserLiveDifficultyPermanentById;
        if (now is null || !HasClearCountChanged(before.UserLiveDifficultyPermanentById, now))
        {
            return;
        }

        var ids = string.Join(",", now.Keys.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        var difficulties = LiveDifficultyMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE id IN({0})", ids)).ToDictionary(row => row.Id);
        var parts = Wendrel.State.Inst!.MasterDataState.StoryMainPartMasterRows;
        var partByLive = parts.GroupBy(part => part.LiveId).ToDictionary(group => group.Key, group => group.First());
        var records = UserDM.UserLiveDifficultyById;
        var chapters = new List<int>();
        foreach (var liveId in difficulties.Values.Select(row => row.LiveId).Distinct())
        {
            if (ClearSum(now, difficulties, liveId) != Constant.UnlockLiveClearCount || ClearSum(before.UserLiveDifficultyPermanentById, difficulties, liveId) >= Constant.UnlockLiveClearCount
                || !partByLive.TryGetValue(liveId, out var cleared))
            {
                continue;
            }

            var chapter = parts.Where(part => part.ChapterNo == cleared.ChapterNo);
            if (chapter.All(part => difficulties.Values.Any(row => row.LiveId == part.LiveId && row.Difficulty >= part.ClearDifficulty
                && records.GetValueOrDefault(row.Id) is { ClearCount: >= 1 })))
            {
                chapters.Add(cleared.ChapterNo);
            }
        }

        var values = chapters.Select(chapter => chapter + 1).Where(next => parts.Any(part => part.ChapterNo == next)).ToList();
        if (values.Count == 0)
        {
            return;
        }

        var first = values.Min();
        Append(values, setting);
        Wendrel.TnLocalStorage.LastUnlockStoryMainChapter ??= first;
    }

    /// <summary>Kind 15: one value per main part, side story and event story read for the first time, in that order.</summary>
    private static void SetInfoTriggerStoryFirstReadReward(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current;
        var values = new List<int>();
        foreach (var (key, part) in current.UserStoryMainPartById ?? [])
        {
            if (part?.ReadEpisodeNo is { } read && read > (before.UserStoryMainPartById?.GetValueOrDefault(key)?.ReadEpisodeNo ?? 0))
            {
                values.Add((int)StoryType.Main * StoryTypeCoefficient);
            }
        }

        foreach (var sideId in NewSideStories(before))
        {
            AddComposite(values, InfoTrigger.StoryFirstReadReward, sideId, (int)StoryType.Side, StoryTypeCoefficient);
        }

        values.AddRange(NewlyReadEventStories(before).Select(_ => (int)StoryType.Event * StoryTypeCoefficient));
        Append(values, setting);
    }

    /// <summary>Kind 22: the backgrounds of main parts just completed and of events whose last story was just read.</summary>
    private static void SetInfoTriggerBackgroundImage(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var values = new List<int>();
        foreach (var part in CompletedMainParts(before))
        {
            values.AddRange(Backgrounds(StoryType.Main, part.Id));
        }

        var read = NewlyReadEventStories(before).ToList();
        if (read.Count > 0)
        {
            var lists = EventStoryRowLists().ToList();
            foreach (var (table, storyId) in read)
            {
                var rows = lists[table];
                if (rows.Find(row => row.Id == storyId) is { } story && rows.FindLast(row => row.EventId == story.EventId)?.Id == storyId)
                {
                    values.AddRange(Backgrounds(StoryType.Event, story.EventId));
                }
            }
        }

        Append(values, setting);
    }

    /// <summary>The event story lists, each in its events' and episodes' order: marathon, mission, rally, map.</summary>
    private static IEnumerable<List<IStoryEventMasterRow>> EventStoryRowLists()
    {
        yield return [.. EventDM.StoryEventMarathonMasterRows];
        yield return [.. EventDM.StoryEventMissionMasterRows];
        yield return [.. EventDM.StoryEventRallyMasterRows];
        yield return [.. EventDM.StoryEventMapMasterRows];
    }

    private static IEnumerable<int> Backgrounds(StoryType type, int storyId) =>
        BackgroundImageMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE story_type = ? AND story_id = ? AND world IN ({0})", WorldDM.GetWorldValueListStr()), type, storyId)
            .Select(row => row.Id);

    /// <summary>The master rows of the main parts whose last episode the current model shows read and the before model did not.</summary>
    private static List<StoryMainPartMaster.Row> CompletedMainParts(UserModel before)
    {
        var completed = new List<StoryMainPartMaster.Row>();
        foreach (var (key, old, now) in Both(before.UserStoryMainPartById, Current.UserStoryMainPartById))
        {
            if (now.ReadEpisodeNo is not { } read || read == old.ReadEpisodeNo)
            {
                continue;
            }

            var cache = Wendrel.State.Inst!.MasterDataState;
            if (Array.Find(cache.StoryMainPartMasterRows, row => row.Id == key) is { } part
                && cache.GetStoryMainMasterRow(part.ChapterNo, part.PartNo, read + 1) is null)
            {
                completed.Add(part);
            }
        }

        return completed;
    }

    /// <summary>The side stories of the current model the before model lacks.</summary>
    private static List<int> NewSideStories(UserModel before) =>
        [.. (Current.UserStorySideById ?? []).Where(side => side.Value is not null && before.UserStorySideById?.GetValueOrDefault(side.Key) is null).Select(side => side.Key)];

    /// <summary>The event stories (table, story id) the before model has unread and the current one read: marathon, mission, rally, then map.</summary>
    private static IEnumerable<(int Table, int StoryId)> NewlyReadEventStories(UserModel before)
    {
        var current = Current;
        return NewlyRead(0, before.UserStoryEventMarathonById, current.UserStoryEventMarathonById)
            .Concat(NewlyRead(1, before.UserStoryEventMissionById, current.UserStoryEventMissionById))
            .Concat(NewlyRead(2, before.UserStoryEventRallyById, current.UserStoryEventRallyById))
            .Concat(NewlyRead(3, before.UserStoryEventMapById, current.UserStoryEventMapById));
    }

    private static IEnumerable<(int Table, int StoryId)> NewlyRead<TRow>(int table, Dictionary<int, TRow?>? before, Dictionary<int, TRow?>? now)
        where TRow : UserStoryEvent =>
        Both(before, now).Where(story => story.Now.ReadAt is not null && story.Before.ReadAt is null).Select(story => (table, story.Key));

    private static bool HasClearCountChanged(Dictionary<int, UserLiveDifficultyPermanent?>? before, Dictionary<int, UserLiveDifficultyPermanent?> now) =>
        now.Any(row => row.Value?.ClearCount != (before?.GetValueOrDefault(row.Key)?.ClearCount ?? 0));

    /// <summary>The clear counts of the table's rows whose difficulty belongs to the live.</summary>
    private static int ClearSum(Dictionary<int, UserLiveDifficultyPermanent?>? table, Dictionary<int, LiveDifficultyMaster.Row> difficulties, int liveId) =>
        (table ?? []).Where(row => row.Value is not null && difficulties.TryGetValue(row.Key, out var difficulty) && difficulty.LiveId == liveId).Sum(row => row.Value!.ClearCount);
}
