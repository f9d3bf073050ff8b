using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The missions of every category: their selections, lists, read marks, unread counts and the home banner's pick.</summary>
/// <remarks>Main thread, after login; the selections are kept per login until the lists refresh them.</remarks>
public static partial class MissionDM
{
    /// <summary>
    /// The first beginner row by display priority the player has not cleared; none before the main-play tutorial is
    /// cleared or once every beginner mission is clear.
    /// </summary>
    public static MissionMaster.Row? GetFocusBeginnerMissionMaster()
    {
        if (!UserDM.IsTutorialMainPlayClear || IsClearBeginnerMission())
        {
            return null;
        }

        return MissionMaster.Select("WHERE mission_type = ? ORDER BY display_priority", (int)MissionType.Beginner).FirstOrDefault(IsOpenStage);
    }

    public static EventMissionMaster? GetRandomEventMissionMaster() => Pick([.. GetAvailableEventMissionMaster().Where(row => !IsClearEventMission(row))]);

    public static WeeklyMissionMaster.Row? GetRandomWeeklyMissionMaster() => Pick([.. GetAvailableWeeklyMissionMaster().Where(row => !IsClearWeeklyMission(row))]);

    public static MonthlyMissionMaster.Row? GetRandomMonthlyMissionMaster() => Pick([.. GetAvailableMonthlyMissionMaster().Where(row => !IsClearMonthlyMission(row))]);

    /// <summary>A random normal mission among the lowest open stage of each kind; beginner rows never take part.</summary>
    public static MissionMaster.Row? GetRandomNormalMissionMaster() => Pick([.. MissionMaster.Select("WHERE mission_type = ?", (int)MissionType.Normal)
        .GroupBy(row => row.Mission)
        .Select(group => group.OrderBy(row => row.Stage).FirstOrDefault(IsOpenStage))
        .OfType<MissionMaster.Row>()]);

    /// <summary>The home banner's mission: the focus beginner mission, else a random event, weekly, monthly or normal one.</summary>
    public static Mission? GetFocusMission()
    {
        if (!UserDM.IsTutorialMainPlayClear)
        {
            return null;
        }

        if (GetFocusBeginnerMissionMaster() is { } beginner)
        {
            return new Mission(beginner);
        }

        if (GetRandomEventMissionMaster() is { } eventRow)
        {
            return new Mission(eventRow);
        }

        var now = Clock.RequireTimestamp();
        if (GetRandomWeeklyMissionMaster() is { } weekly)
        {
            return new Mission(weekly, now);
        }

        if (GetRandomMonthlyMissionMaster() is { } monthly)
        {
            return new Mission(monthly, now);
        }

        return GetRandomNormalMissionMaster() is { } normal ? new Mission(normal) : null;
    }

    /// <summary>The tab a missions visit opens on when none is asked for.</summary>
    public static MissionCategory GetDefaultMissionCategory()
    {
        if (!IsClearBeginnerMission())
        {
            return MissionCategory.Normal;
        }

        if (GetAvailablePanelMissionMaster().Any())
        {
            return MissionCategory.Panel;
        }

        if (GetAvailableEventMissionMaster().Any(row => !IsClearEventMission(row)))
        {
            return MissionCategory.Event;
        }

        if (GetAvailableWeeklyMissionMaster().Any(row => !IsClearWeeklyMission(row)))
        {
            return MissionCategory.Weekly;
        }

        return GetAvailableMonthlyMissionMaster().Any(row => !IsClearMonthlyMission(row)) ? MissionCategory.Monthly : MissionCategory.Normal;
    }

    /// <summary>The first uncleared running event mission of one of the kinds (any kind without them); none when there is none.</summary>
    public static Mission? GetFirstEventMission(ICollection<EventMission>? kinds) =>
        FirstEventMission(kind => kinds is null || kinds.Contains(kind));

    /// <summary>The first uncleared running score-battle mission, of one of the kinds when given.</summary>
    public static Mission? GetFirstScoreBattleEventMission(ICollection<EventMission>? kinds) =>
        FirstEventMission(kind => kind is EventMission.UserEventScoreBattlePlayLive or EventMission.UserEventScoreBattleConsecutiveWins or EventMission.UserEventScoreBattleBattlePoint
            && (kinds is null || kinds.Contains(kind)));

    private static Mission? FirstEventMission(Func<EventMission, bool> wanted) =>
        GetAvailableEventMissionMaster().FirstOrDefault(row => !IsClearEventMission(row) && wanted(row.EventMission)) is { } first ? new Mission(first) : null;

    /// <summary>Whether the player has not reached the row's stage of its kind yet.</summary>
    private static bool IsOpenStage(MissionMaster.Row row) =>
        UserDM.UserMissionByMission.GetValueOrDefault(row.Mission) is not { } user || row.Stage > user.Stage;

    private static T? Pick<T>(List<T> candidates)
        where T : class => candidates.Count == 0 ? null : candidates[UIRandom.Range(candidates.Count)];
}
