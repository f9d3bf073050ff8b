/*
 * Builds the mission lists for each category and decides which rows a player is offered and in
 * what order. The normal, event, weekly and monthly lists are built on first use and kept in the
 * current MissionMasterCache, so later calls return the stored list even if time or progress has
 * moved on. ClearMissionMasterCache must therefore run before a caller that needs fresh lists, as
 * GetUnreadAllMissionCount does. Panel missions are not stored and are queried again on each walk.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>Every uncleared beginner stage, and the next normal stage of each kind that has no uncleared beginner stage.</summary>
    public static List<MissionMaster.Row> GetNormalMissionMaster()
    {
        var cache = MissionMasterCache.Current;
        if (cache.NormalMissions is { } cached)
        {
            // No copy is made, so a caller that changes this list changes what later callers get.
            return cached;
        }

        var users = UserDM.UserMissionByMission;
        var result = MissionMaster.Select("WHERE mission_type = ?", (int)MissionType.Beginner).Where(IsOpenStage).ToList();
        var beginnerKinds = result.Select(row => row.Mission).ToHashSet();
        foreach (var kind in Enum.GetValues<Dbapi.Mission>().Order())
        {
            if (beginnerKinds.Contains(kind))
            {
                continue;
            }

            // A kind the player has no entry for counts as stage 0, so its first normal row above
            // 0 is picked.
            var stage = users.GetValueOrDefault(kind)?.Stage ?? 0;
            // The lowest id wins, not the lowest stage, so ids must rise with the stage within a
            // kind. A player at stage 2 with rows for stages 1 to 4 then gets stage 3.
            if (MissionMaster.Select("WHERE mission = ? AND mission_type = ? AND stage > ? ORDER BY id", (int)kind, (int)MissionType.Normal, stage).FirstOrDefault() is { } next)
            {
                result.Add(next);
            }
        }

        return cache.NormalMissions = result;
    }

    /// <summary>Every stage of both types the player has cleared, in table order.</summary>
    public static List<MissionMaster.Row> GetClearedNormalMissionMaster() => [.. MissionMaster.Select(string.Empty).Where(IsClearNormalMission)];

    /// <summary>The running event missions by display priority: those offered and uncleared, then the cleared ones.</summary>
    public static List<EventMissionMaster> GetAvailableEventMissionMaster()
    {
        var cache = MissionMasterCache.Current;
        if (cache.AvailableEventMissions is { } cached)
        {
            return cached;
        }

        // Without a clock reading this is 0, which leaves out rows that start later than 0, and
        // that result is cached too.
        var now = Clock.Timestamp ?? 0;
        var running = (State.Inst!.EventMissionList ?? []).OfType<EventMissionMaster>()
            .Where(row => row.StartAt <= now && now < row.EndAt)
            .OrderBy(row => row.DisplayPriority);
        var result = new List<EventMissionMaster>();
        var cleared = new List<EventMissionMaster>();
        foreach (var row in running)
        {
            // Tested before the key mission, so a cleared row stays listed even when its key
            // mission is not cleared; an uncleared row in that case is left out.
            if (IsClearEventMission(row))
            {
                cleared.Add(row);
            }
            else if (CheckKeyMission(row.KeyMissionId))
            {
                result.Add(row);
            }
        }

        result.AddRange(cleared);
        return cache.AvailableEventMissions = result;
    }

    /// <summary>The weekly missions open now by display priority, uncleared first.</summary>
    public static List<WeeklyMissionMaster.Row> GetAvailableWeeklyMissionMaster() =>
        MissionMasterCache.Current.AvailableWeeklyMissions ??= UnclearedFirst(WeeklyMissionMaster.Select(OpenNowByPriority()), IsClearWeeklyMission);

    /// <summary>The monthly missions open now by display priority, uncleared first.</summary>
    public static List<MonthlyMissionMaster.Row> GetAvailableMonthlyMissionMaster() =>
        MissionMasterCache.Current.AvailableMonthlyMissions ??= UnclearedFirst(MonthlyMissionMaster.Select(OpenNowByPriority()), IsClearMonthlyMission);

    /// <summary>The running panel missions the player has not completed, by display priority; each walk reads the table anew.</summary>
    public static IEnumerable<PanelMissionMaster.Row> GetAvailablePanelMissionMaster() =>
        PanelMissionMaster.Select(NowTail("WHERE (start_at IS NULL OR start_at <= {0}) AND (reward_end_at IS NULL OR reward_end_at > {0})"))
            .Where(row => !IsCompletedPanelMission(row))
            .OrderBy(row => row.DisplayPriority);

    public static void ClearMissionMasterCache()
    {
        var cache = MissionMasterCache.Current;
        cache.AvailableEventMissions = null;
        cache.AvailableWeeklyMissions = null;
        cache.AvailableMonthlyMissions = null;
        cache.NormalMissions = null;
        NormalMissionExtension.ClearCache();
        ExtraMission.ClearCache();
    }

    /// <summary>
    /// A player without an entry for the panel counts as not having completed it.
    /// </summary>
    public static bool IsCompletedPanelMission(PanelMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return UserDM.UserPanelMissionById.GetValueOrDefault(row.Id) is { IsAllClear: true };
    }

    /// <summary>
    /// Tells only whether all three dates are set, not whether any of them has passed.
    /// </summary>
    public static bool HasExpirePanelMission(PanelMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row is { StartAt: not null, MissionEndAt: not null, RewardEndAt: not null };
    }

    /// <summary>Whether some running, not completed panel mission has rewards waiting.</summary>
    public static bool ExistsRewardPanelMission()
    {
        var waiting = State.Inst!.HomeState.PanelMissionEnableRewardDict;
        // A panel whose id is missing from the dictionary counts as having nothing waiting.
        return waiting is not null && GetAvailablePanelMissionMaster().Any(row => waiting.GetValueOrDefault(row.Id) > 0);
    }

    private static string OpenNowByPriority() => NowTail("WHERE start_at <= {0} AND {0} < end_at ORDER BY display_priority");

    /// <summary>
    /// The time is fixed when the text is built, so a panel query walked later still filters by the
    /// moment of the call.
    /// </summary>
    private static string NowTail(string tail) => string.Format(CultureInfo.InvariantCulture, tail, Clock.RequireTimestamp());

    private static List<T> UnclearedFirst<T>(IEnumerable<T> rows, Func<T, bool> isClear)
    {
        // Reads the rows once, because they are walked twice below.
        var all = rows.ToList();
        // Both passes keep the incoming order: priorities 1 (cleared), 2 (open), 3 (cleared) come
        // out as 2, 1, 3.
        return [.. all.Where(row => !isClear(row)), .. all.Where(isClear)];
    }
}
