using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The player's missions as the guides see them.</summary>
/// <remarks>Main thread, after login.</remarks>
public static class MissionDM
{
    /// <summary>
    /// The beginner mission the player works on now: the first beginner row by display priority whose stage is the
    /// player's current stage of that mission (stage 1 before the player has a row); none before the main-play tutorial
    /// is cleared or once every beginner mission is clear.
    /// </summary>
    public static MissionMaster.Row? GetFocusBeginnerMissionMaster()
    {
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst!.UserModel.UserStatus!.BeginnerMissionIsClear)
        {
            return null;
        }

        var missions = UserDM.UserMissionByMission;
        return MissionMaster.Select("WHERE mission_type = ? ORDER BY display_priority", (int)MissionType.Beginner)
            .FirstOrDefault(row => row.Stage == (missions.GetValueOrDefault(row.Mission)?.Stage ?? 1));
    }

    /// <summary>The count a weekly mission targets: its condition, or for the all-clear mission the number of the other weekly missions in force with it.</summary>
    public static int GetWeeklyMissionCondition(WeeklyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.WeeklyMission == WeeklyMission.WeeklyMissionAllClear
            ? WeeklyMissionMaster.Select(string.Empty).Count(other => other.WeeklyMission != WeeklyMission.WeeklyMissionAllClear && Overlap(row, other))
            : row.Condition;
    }

    /// <summary>The count a monthly mission targets: its condition, or for the all-clear mission the number of the other monthly missions in force with it.</summary>
    public static int GetMonthlyMissionCondition(MonthlyMissionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.MonthlyMission == MonthlyMission.MonthlyMissionAllClear
            ? MonthlyMissionMaster.Select(string.Empty).Count(other => other.MonthlyMission != MonthlyMission.MonthlyMissionAllClear && Overlap(row, other))
            : row.Condition;
    }

    private static bool Overlap(ScheduledMissionRow row, ScheduledMissionRow other) => other.StartAt < row.EndAt && row.StartAt < other.EndAt;
}
