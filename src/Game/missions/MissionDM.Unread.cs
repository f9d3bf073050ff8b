using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>Listed normal stages above the stage the normal marks hold for their kind.</summary>
    public static int GetUnreadNormalMissionCount()
    {
        var read = GetReadNormalMissionIds();
        return GetNormalMissionMaster().Count(row => !read.TryGetValue(row.Mission, out var stage) || stage < row.Stage);
    }

    public static int GetUnreadEventMissionCount()
    {
        var read = GetReadEventMissionIds();
        return GetAvailableEventMissionMaster().Count(row => !read.Contains(row.EventMissionId));
    }

    /// <summary>Open weekly missions not marked read; marks of a past period are dropped first.</summary>
    public static int GetUnreadWeeklyMissionCount()
    {
        if (TnLocalStorage.ReadWeeklyMissionIds is { Length: > 0 }
            && ReadPeriod(nameof(TnLocalStorage.ReadWeeklyMissionStartAt), TnLocalStorage.ReadWeeklyMissionStartAt) is { } start
            && (start < State.Inst!.WeeklyMissionStartAt || start + Constant.NumberOfSecondInAWeek < Clock.RequireTimestamp()))
        {
            SetReadWeeklyMissionIds([]);
        }

        var read = GetReadWeeklyMissionIds();
        return GetAvailableWeeklyMissionMaster().Count(row => !read.Contains(row.Id));
    }

    /// <summary>Open monthly missions not marked read; marks of a past period are dropped first.</summary>
    public static int GetUnreadMonthlyMissionCount()
    {
        if (TnLocalStorage.ReadMonthlyMissionIds is { Length: > 0 }
            && ReadPeriod(nameof(TnLocalStorage.ReadMonthlyMissionStartAt), TnLocalStorage.ReadMonthlyMissionStartAt) is { } start
            && (start < State.Inst!.MonthlyMissionStartAt || WendrelDM.TimeDM.GetNextMonthFirstUnixTime(start) < Clock.RequireTimestamp()))
        {
            SetReadMonthlyMissionIds([]);
        }

        var read = GetReadMonthlyMissionIds();
        return GetAvailableMonthlyMissionMaster().Count(row => !read.Contains(row.Id));
    }

    public static int GetUnreadPanelMissionCount()
    {
        var read = GetReadPanelMissionIds();
        return GetAvailablePanelMissionMaster().Count(row => !read.Contains(row.Id));
    }

    /// <summary>The home badge: every tab's unread missions, none before the main-play tutorial is cleared.</summary>
    public static int GetUnreadAllMissionCount()
    {
        if (!UserDM.IsTutorialMainPlayClear)
        {
            return 0;
        }

        ClearMissionMasterCache();
        return GetUnreadNormalMissionCount()
            + NormalMissionExtension.GetUnreadCount()
            + GetUnreadEventMissionCount()
            + GetUnreadWeeklyMissionCount()
            + GetUnreadMonthlyMissionCount()
            + GetUnreadPanelMissionCount()
            + ExtraMission.GetUnreadExtraMissionCount();
    }
}
