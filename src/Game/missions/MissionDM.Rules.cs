using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class MissionDM
{
    private const int ClearedPercent = 100;

    public static bool IsClearBeginnerMission() => State.Inst!.UserModel.UserStatus!.BeginnerMissionIsClear;

    /// <summary>Whether the player's stage of the row's kind has reached the row's stage.</summary>
    public static bool IsClearNormalMission(MissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return UserDM.UserMissionByMission.GetValueOrDefault(row.Mission) is { } user && user.Stage >= row.Stage;
    }

    public static bool IsVisibleProgressNormalMission(MissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return UserDM.UserMissionByMission.GetValueOrDefault(row.Mission) is { Count: not null };
    }

    public static int GetNormalMissionProgressValue(MissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (IsClearNormalMission(row))
        {
            return ClearedPercent;
        }

        return row.Condition is { } target ? Percent(UserDM.UserMissionByMission.GetValueOrDefault(row.Mission)?.Count ?? 0, target) : 0;
    }

    public static bool IsCardUniqueCountMission(MissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.Mission is >= Dbapi.Mission.BelrinCardUniqueCount and <= Dbapi.Mission.LiroCardUniqueCount;
    }

    /// <summary>Whether the player's count of the event mission reached its condition; a total kind once the server gave it.</summary>
    /// <exception cref="NotImplementedException">The kind is none the event missions know.</exception>
    public static bool IsClearEventMission(EventMissionMaster row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return KindOf(row) switch
        {
            EventKind.User => UserDM.UserEventMissionById.GetValueOrDefault(row.EventMissionId) is { } user && user.Count >= row.Condition,
            _ => UserDM.UserTotalEventMissionById.GetValueOrDefault(row.EventMissionId) is { IsGiving: true },
        };
    }

    /// <summary>The percent and the count of an event mission: the player's own count, or the total of all players for a total kind.</summary>
    /// <exception cref="NotImplementedException">The kind is none the event missions know.</exception>
    /// <exception cref="InvalidOperationException">A total kind without the counter's id.</exception>
    public static (int Percent, long Count) GetEventMissionProgressValue(EventMissionMaster row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (IsClearEventMission(row))
        {
            return (ClearedPercent, row.Condition);
        }

        var state = State.Inst!;
        var counter = KindOf(row) == EventKind.Total ? RequireRelationalId(row) : 0;
        long? count = row.EventMission switch
        {
            EventMission.TotalCollectEventItem => state.AvailableCollectItemList?.FirstOrDefault(item => item?.CollectItemId == counter)?.WholeAmount,
            EventMission.TotalPlayLive => state.EventMissionTotalPlayLiveCountList?.FirstOrDefault(entry => entry?.TotalPlayLiveCounterId == counter)?.LiveCount,
            EventMission.TotalLiveScore => state.EventMissionTotalLiveScoreList?.FirstOrDefault(entry => entry?.TotalLiveScoreCounterId == counter)?.TotalScore,
            _ => UserDM.UserEventMissionById.GetValueOrDefault(row.EventMissionId)?.Count,
        };
        return count is { } value ? (Percent(value, row.Condition), value) : (0, 0);
    }

    /// <summary>
    /// Whether the key mission is cleared, so the mission behind it is offered. A key that names no event mission of the
    /// state counts as not cleared: the mission behind it stays hidden and the lists and counts go on.
    /// </summary>
    public static bool CheckKeyMission(int? keyMissionId)
    {
        if (keyMissionId is not { } key)
        {
            return true;
        }

        if (State.Inst!.EventMissionList?.FirstOrDefault(row => row?.EventMissionId == key) is { } keyRow)
        {
            return IsClearEventMission(keyRow);
        }

        MissionMasterCache.Warn($"The key mission {key.ToString(CultureInfo.InvariantCulture)} is none of the event missions; the missions behind it stay hidden.");
        return false;
    }

    public static bool IsClearWeeklyMission(WeeklyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return !HasPassedWeeklyPeriod()
            && UserDM.UserWeeklyMissionByWeeklyMission.GetValueOrDefault(row.WeeklyMission) is { } user
            && user.Count >= GetWeeklyMissionCondition(row);
    }

    /// <summary>The count a weekly mission targets: its condition, or for the all-clear mission the number of the other weekly missions open now.</summary>
    public static int GetWeeklyMissionCondition(WeeklyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.WeeklyMission == WeeklyMission.WeeklyMissionAllClear ? GetWeeklyMissionCount() : row.Condition;
    }

    /// <summary>The number of weekly missions open now, the all-clear mission left out.</summary>
    public static int GetWeeklyMissionCount() =>
        WeeklyMissionMaster.Select(OpenNowExcept("weekly_mission", (int)WeeklyMission.WeeklyMissionAllClear)).Count();

    public static int GetWeeklyMissionProgressValue(WeeklyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (UserDM.UserWeeklyMissionByWeeklyMission.GetValueOrDefault(row.WeeklyMission) is not { } user || HasPassedWeeklyPeriod())
        {
            return 0;
        }

        return IsClearWeeklyMission(row) ? ClearedPercent : Percent(user.Count, GetWeeklyMissionCondition(row));
    }

    /// <summary>The end of the player's weekly period (the next one once the current has passed), never after the row's own end.</summary>
    public static long GetWeeklyMissionEndAt(WeeklyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var end = State.Inst!.WeeklyMissionStartAt + Constant.NumberOfSecondInAWeek;
        if (end < Clock.RequireTimestamp())
        {
            end += Constant.NumberOfSecondInAWeek;
        }

        return Math.Min(end, row.EndAt);
    }

    public static bool IsClearMonthlyMission(MonthlyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return !HasPassedMonthlyPeriod()
            && UserDM.UserMonthlyMissionByMonthlyMission.GetValueOrDefault(row.MonthlyMission) is { } user
            && user.Count >= GetMonthlyMissionCondition(row);
    }

    /// <summary>The count a monthly mission targets: its condition, or for the all-clear mission the number of the other monthly missions open now.</summary>
    public static int GetMonthlyMissionCondition(MonthlyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.MonthlyMission == MonthlyMission.MonthlyMissionAllClear ? GetMonthlyMissionCount() : row.Condition;
    }

    /// <summary>The number of monthly missions open now, the all-clear mission left out.</summary>
    public static int GetMonthlyMissionCount() =>
        MonthlyMissionMaster.Select(OpenNowExcept("monthly_mission", (int)MonthlyMission.MonthlyMissionAllClear)).Count();

    public static int GetMonthlyMissionProgressValue(MonthlyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (UserDM.UserMonthlyMissionByMonthlyMission.GetValueOrDefault(row.MonthlyMission) is not { } user || HasPassedMonthlyPeriod())
        {
            return 0;
        }

        return IsClearMonthlyMission(row) ? ClearedPercent : Percent(user.Count, GetMonthlyMissionCondition(row));
    }

    /// <summary>The first instant of next month, never after the row's own end.</summary>
    public static long GetMonthlyMissionEndAt(MonthlyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Math.Min(WendrelDM.TimeDM.GetNextMonthFirstUnixTime(Clock.RequireTimestamp()), row.EndAt);
    }

    public static bool IsEndMission(Mission? mission) => mission?.EndAt is { } endAt && Clock.RequireTimestamp() >= endAt;

    /// <summary>What <see cref="GetMissionRemainingTimeText"/> shows, as its unit and count; none without an end.</summary>
    public static (WendrelDM.TimeDM.RemainingUnit Unit, long Count)? GetMissionRemainingTimeFigure(Mission? mission) =>
        mission?.EndAt is { } endAt ? WendrelDM.TimeDM.GetRemainingTimeFigure(endAt) : null;

    public static string GetMissionRemainingTimeText(Mission? mission) =>
        mission?.EndAt is { } endAt ? WendrelDM.TimeDM.ConvertToMissionRemainingTimeString(endAt) ?? string.Empty : string.Empty;

    /// <summary>The share of the target reached, in whole percent below 100; 0 for a target of 0.</summary>
    internal static int Percent(long count, long target) => target == 0 ? 0 : (int)Math.Min(99, Math.Max(0, count * 100 / target));

    private static bool HasPassedWeeklyPeriod() => State.Inst!.WeeklyMissionStartAt + Constant.NumberOfSecondInAWeek < Clock.RequireTimestamp();

    private static bool HasPassedMonthlyPeriod() => WendrelDM.TimeDM.GetNextMonthFirstUnixTime(State.Inst!.MonthlyMissionStartAt) < Clock.RequireTimestamp();

    private static string OpenNowExcept(string kindColumn, int kind) => string.Format(
        CultureInfo.InvariantCulture, "WHERE start_at <= {0} AND {0} < end_at AND {1} != {2}", Clock.RequireTimestamp(), kindColumn, kind);

    private static int RequireRelationalId(EventMissionMaster row) =>
        row.RelationalId ?? throw new InvalidOperationException($"The total event mission {row.EventMissionId} names no counter.");

    private static EventKind KindOf(EventMissionMaster row) => (int)row.EventMission switch
    {
        >= 1 and <= 4 or >= 10 and <= 37 => EventKind.User,
        >= 100 and <= 102 => EventKind.Total,
        _ => throw new NotImplementedException($"The event mission {row.EventMissionId} has the unknown kind {row.EventMission}."),
    };

    private enum EventKind
    {
        User,
        Total,
    }
}
