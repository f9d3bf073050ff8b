/*
 * Turns mission progress into pending info-trigger values. Except for extra-mission rewards,
 * detection compares the model passed as before with Current, so before has to hold the state from
 * ahead of the update; if both hold the same counts, stages and flags, nothing is found. Counted
 * missions use a threshold test that fires only on the update that crosses the condition, while
 * extra-mission rewards look at the present state and filter out what is already stored. Results
 * go through Append for the dispatched kind and AppendSecondary for kinds recorded beside it, and
 * both put new values ahead of the stored ones without removing duplicates.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class InfoTriggerCoreDM
{
    /// <summary>Kind 9: the master id of every mission stage the user's mission kinds passed.</summary>
    private static void SetInfoTriggerMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        // Holds, per mission kind, the stage range passed in this update: Before is excluded and
        // Now is included.
        var passed = new Dictionary<Dbapi.Mission, (int Before, int Now)>();
        foreach (var (mission, row) in Current.UserMissionByMission ?? [])
        {
            var old = before.UserMissionByMission?.GetValueOrDefault(mission);
            if (row is not null && (old is null || row.Stage > old.Stage))
            {
                // A mission kind without an earlier row starts at int.MinValue rather than 0, so
                // the master rows of every stage up to the current one count as passed, whatever
                // number the stages start from.
                passed[mission] = (old?.Stage ?? int.MinValue, row.Stage);
            }
        }

        // Leaves before the whole mission table is selected when no stage rose.
        if (passed.Count == 0)
        {
            return;
        }

        // One update can pass several stages: going from stage 2 to stage 4 yields the ids of the
        // rows for stages 3 and 4, but not 2.
        Append([.. MissionMaster.Select(string.Empty).Where(row => passed.TryGetValue(row.Mission, out var stages) && stages.Before < row.Stage && row.Stage <= stages.Now).Select(row => row.Id)], setting);
    }

    /// <summary>Kind 62: the normal-mission extensions whose condition the count just reached, the card-unique suit ones aside.</summary>
    private static void SetInfoTriggerNormalMissionExtension(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(ReachedExtensions(before, suitUnlock: false), setting);

    /// <summary>Kind 58: as kind 62, only the card-unique suit unlocks.</summary>
    private static void SetInfoTriggerMissionCardUniqueSuitUnlock(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append(ReachedExtensions(before, suitUnlock: true), setting);

    /// <summary>Kinds 29 and 37: the event missions whose condition the count just reached, by the kind of their reward.</summary>
    private static void SetInfoTriggerEventMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var state = Wendrel.State.Inst!;
        var items = new List<int>();
        var stories = new List<int>();
        foreach (var (key, row) in Current.UserEventMissionById ?? [])
        {
            // An event mission with no earlier row counts from 0, so its first appearance can
            // already reach the condition.
            var old = before.UserEventMissionById?.GetValueOrDefault(key)?.Count ?? 0;
            // With a condition of 10, going from 8 to 12 passes, while going from 10 to 12 does
            // not, because the condition was met earlier. A mission absent from the client state's
            // list is skipped, since its condition and reward are read from there.
            if (row is null || row.Count <= old || state.EventMissionList?.Find(mission => mission?.EventMissionId == key) is not { } mission
                || !(old < mission.Condition && mission.Condition <= row.Count))
            {
                continue;
            }

            // The item list is asked first, so a reward id found in both lists is recorded as an
            // item only; one found in neither is not recorded.
            if (state.EventMissionRewardItemList?.Exists(reward => reward?.RewardId == mission.RewardId) == true)
            {
                items.Add(key);
            }
            else if (state.EventMissionRewardStoryList?.Exists(reward => reward?.RewardId == mission.RewardId) == true)
            {
                stories.Add(key);
            }
        }

        Append(items, setting);
        AppendSecondary(stories, InfoTrigger.EventMissionRewardStory);
    }

    /// <summary>Kind 30: the known event missions whose total reward the server just started giving.</summary>
    private static void SetInfoTriggerTotalEventMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var missions = Wendrel.State.Inst!.EventMissionList;
        var values = new List<int>();
        foreach (var (key, row) in Current.UserTotalEventMissionById ?? [])
        {
            // Looks for the change to giving: a missing or null earlier row counts as not giving,
            // and a row that was already giving is not reported again.
            if (row is { IsGiving: true } && before.UserTotalEventMissionById?.GetValueOrDefault(key) is not { IsGiving: true }
                && missions?.Exists(mission => mission?.EventMissionId == key) == true)
            {
                values.Add(key);
            }
        }

        Append(values, setting);
    }

    /// <summary>Kind 34: the running weekly missions whose condition the count just reached.</summary>
    private static void SetInfoTriggerWeeklyMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var grown = Grown(before.UserWeeklyMissionByWeeklyMission, Current.UserWeeklyMissionByWeeklyMission, row => row.Count);
        if (grown.Count == 0)
        {
            return;
        }

        // Read once so that all rows are judged against the same instant; the start is inclusive
        // and the end exclusive.
        var now = Now;
        Append(
            [.. WeeklyMissionMaster.Select(string.Empty).Where(row => row.StartAt <= now && now < row.EndAt && grown.TryGetValue(row.WeeklyMission, out var counts) && Reached(counts, View.FeatureProviders.MissionRules.WeeklyCondition(row))).Select(row => row.Id)],
            setting);
    }

    /// <summary>Kind 42: the running monthly missions whose condition the count just reached.</summary>
    private static void SetInfoTriggerMonthlyMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var grown = Grown(before.UserMonthlyMissionByMonthlyMission, Current.UserMonthlyMissionByMonthlyMission, row => row.Count);
        if (grown.Count == 0)
        {
            return;
        }

        var now = Now;
        Append(
            [.. MonthlyMissionMaster.Select(string.Empty).Where(row => row.StartAt <= now && now < row.EndAt && grown.TryGetValue(row.MonthlyMission, out var counts) && Reached(counts, View.FeatureProviders.MissionRules.MonthlyCondition(row))).Select(row => row.Id)],
            setting);
    }

    /// <summary>Kinds 60, 61 and 64: the cleared, unrewarded extra missions not yet pending, by the kind of their reward.</summary>
    private static void SetInfoTriggerExtraMission(UserModel before, InfoTriggerSettingMaster.Row setting)
    {
        var current = Current.UserExtraMissionById;
        if (current is null || current.Count == 0)
        {
            return;
        }

        // The test below is on state, not on a change, so a cleared mission keeps matching until
        // its reward is taken. Without the stored ids of all three kinds, each further run would
        // append it again.
        var pending = new List<int>();
        foreach (var kind in (ReadOnlySpan<InfoTrigger>)[InfoTrigger.ExtraMissionReward, InfoTrigger.ExtraMissionSelectableReward, InfoTrigger.ExtraMissionDefinitionSelectableReward])
        {
            // ParseInto adds to the list without clearing it, so the three kinds accumulate in one
            // list.
            ParseInto(kind, ReadText(kind), pending);
        }

        var missions = Wendrel.State.Inst!.ExtraMissionList;
        var plain = new List<int>();
        var undecided = new List<int>();
        var decided = new List<int>();
        foreach (var (key, row) in current)
        {
            if (row is not { IsClear: true, IsReward: false } || pending.Contains(key) || missions.Find(mission => mission.Id == key) is not { } mission)
            {
                continue;
            }

            if (mission.RewardItemType != ItemType.SelectableReward)
            {
                plain.Add(key);
                continue;
            }

            // Only a reward that resolves to something other than a group card counts as decided;
            // an unresolved one or a group card goes to undecided. A missing master row throws
            // before the appends below, so none of this run's values are stored.
            var selectable = SelectableRewardMaster.Get(mission.RewardItemId ?? 0)
                ?? throw new InvalidOperationException($"Extra mission {key} rewards selectable reward {mission.RewardItemId}, which the master data lacks.");
            (SelectableRewardDM.ResolveRewardInfo(selectable) is { RewardItemType: not ItemType.GroupCard } ? decided : undecided).Add(key);
        }

        Append(plain, setting);
        AppendSecondary(undecided, InfoTrigger.ExtraMissionSelectableReward);
        AppendSecondary(decided, InfoTrigger.ExtraMissionDefinitionSelectableReward);
    }

    /// <summary>Kind 63: the user has more extra missions than before.</summary>
    private static void SetInfoTriggerReleaseExtraMission(UserModel before, InfoTriggerSettingMaster.Row setting) =>
        Append((Current.UserExtraMissionById?.Count ?? 0) > (before.UserExtraMissionById?.Count ?? 0) ? [0] : [], setting);

    /// <summary>
    /// Shared by kinds 58 and 62: suitUnlock picks one side of the same test, so a mission lands in
    /// exactly one of the two.
    /// </summary>
    private static List<int> ReachedExtensions(UserModel before, bool suitUnlock)
    {
        var values = new List<int>();
        foreach (var (key, row) in Current.UserNormalMissionExtensionById ?? [])
        {
            var old = before.UserNormalMissionExtensionById?.GetValueOrDefault(key)?.Count ?? 0;
            // A null condition becomes 0, which a count starting at 0 or above can never newly
            // reach, so such an extension is not reported.
            if (row is not null && row.Count > old && NormalMissionExtensionMaster.Get(row.MissionId) is { } master
                && (master.Mission == Dbapi.Mission.CardUniqueSuitUnlock) == suitUnlock && Reached((old, row.Count), master.Condition ?? 0))
            {
                values.Add(row.MissionId);
            }
        }

        return values;
    }

    /// <summary>The counts, before (0 when absent) and now, of the current rows whose count grew.</summary>
    private static Dictionary<TKey, (int Before, int Now)> Grown<TKey, TRow>(Dictionary<TKey, TRow?>? before, Dictionary<TKey, TRow?>? now, Func<TRow, int> count)
        where TKey : notnull
        where TRow : class
    {
        var grown = new Dictionary<TKey, (int Before, int Now)>();
        foreach (var (key, row) in now ?? [])
        {
            // A missing or null earlier row counts as 0, so a new row enters the result only when
            // its count is above 0.
            var old = before?.GetValueOrDefault(key) is { } held ? count(held) : 0;
            if (row is not null && count(row) > old)
            {
                grown[key] = (old, count(row));
            }
        }

        return grown;
    }

    /// <summary>Whether the condition lies above the count before and at most at the count now.</summary>
    private static bool Reached((int Before, int Now) counts, int condition) => counts.Before < condition && condition <= counts.Now;
}
