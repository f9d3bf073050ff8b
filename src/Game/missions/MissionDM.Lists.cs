using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>The normal tab: beginner, normal, extension and extra missions, uncleared before cleared, each part by display priority; marks them read.</summary>
    public static List<Mission> GetNormalMissionList()
    {
        var normal = GetNormalMissionMaster();
        var clearedNormal = GetClearedNormalMissionMaster();
        var extensions = NormalMissionExtension.GetUnclearedMaster();
        var clearedExtensions = NormalMissionExtension.GetClearedMaster();
        var extras = ExtraMission.GetExtraMissionMaster();
        var clearedExtras = ExtraMission.GetClearedExtraMissionMaster();
        List<Mission> open = [.. normal.Select(row => new Mission(row)), .. extensions.Select(row => new Mission(row)), .. extras.Select(row => new Mission(row))];
        List<Mission> done = [.. clearedNormal.Select(row => new Mission(row)), .. clearedExtensions.Select(row => new Mission(row)), .. clearedExtras.Select(row => new Mission(row))];

        var stages = new Dictionary<Dbapi.Mission, int>();
        foreach (var row in normal.Concat(clearedNormal))
        {
            stages[row.Mission] = Math.Max(stages.GetValueOrDefault(row.Mission), row.Stage);
        }

        SetReadNormalMissionIds(stages);
        NormalMissionExtension.SetReadIds([.. extensions.Concat(clearedExtensions).Select(row => Invariant(row.Id))]);
        ExtraMission.SetReadExtraMissionIds([.. extras.Concat(clearedExtras).Select(row => Invariant(row.Id))]);
        return [.. open.OrderBy(mission => mission.DisplayPriority), .. done.OrderBy(mission => mission.DisplayPriority)];
    }

    /// <summary>The event tab: running offered missions, then cleared ones; marks them read.</summary>
    public static List<Mission> GetEventMissionList()
    {
        var rows = GetAvailableEventMissionMaster();
        List<Mission> list = [.. rows.Select(row => new Mission(row))];
        SetReadEventMissionIds([.. rows.Select(row => Invariant(row.EventMissionId))]);
        return list;
    }

    /// <summary>The weekly tab; marks its missions read for the current weekly period.</summary>
    public static List<Mission> GetWeeklyMissionList()
    {
        var now = Clock.RequireTimestamp();
        var rows = GetAvailableWeeklyMissionMaster();
        List<Mission> list = [.. rows.Select(row => new Mission(row, now))];
        SetReadWeeklyMissionIds([.. rows.Select(row => row.Id)]);
        SetReadWeeklyMissionStartAt();
        return list;
    }

    /// <summary>The monthly tab; marks its missions read for the current monthly period.</summary>
    public static List<Mission> GetMonthlyMissionList()
    {
        var now = Clock.RequireTimestamp();
        var rows = GetAvailableMonthlyMissionMaster();
        List<Mission> list = [.. rows.Select(row => new Mission(row, now))];
        SetReadMonthlyMissionIds([.. rows.Select(row => row.Id)]);
        SetReadMonthlyMissionStartAt();
        return list;
    }

    /// <summary>The panel tab; marks its panel missions read.</summary>
    public static List<PanelMission> GetPanelMissionList()
    {
        List<PanelMission> list = [.. GetAvailablePanelMissionMaster().Select(row => new PanelMission(row))];
        SetReadPanelMissionIds([.. GetAvailablePanelMissionMaster().Select(row => row.Id)]);
        return list;
    }

    /// <summary>
    /// A tab's list: a fresh one without <paramref name="missions"/>; otherwise the held list with its new marks
    /// cleared, unless its weekly or monthly period has passed, and for the event tab a fresh list that keeps the
    /// held missions that ended meanwhile at its end.
    /// </summary>
    /// <exception cref="NotImplementedException">The panel tab or a category outside the enumeration.</exception>
    public static List<Mission> GetMissionList(List<Mission>? missions, MissionCategory category)
    {
        ClearMissionMasterCache();
        if (missions is null)
        {
            return FreshList(category);
        }

        var now = Clock.RequireTimestamp();
        if (category == MissionCategory.Weekly && ReadPeriod(nameof(TnLocalStorage.ReadWeeklyMissionStartAt), TnLocalStorage.ReadWeeklyMissionStartAt) is { } week
            && week + Constant.NumberOfSecondInAWeek < now)
        {
            return GetWeeklyMissionList();
        }

        if (category == MissionCategory.Monthly && ReadPeriod(nameof(TnLocalStorage.ReadMonthlyMissionStartAt), TnLocalStorage.ReadMonthlyMissionStartAt) is { } month
            && WendrelDM.TimeDM.GetNextMonthFirstUnixTime(month) < now)
        {
            return GetMonthlyMissionList();
        }

        missions.ForEach(mission => mission.MarkAsRead());
        if (category != MissionCategory.Event)
        {
            return missions;
        }

        var fresh = GetEventMissionList();
        var eventNow = Clock.Timestamp ?? 0;
        return [.. fresh, .. missions.Where(mission => mission.EndAt is { } endAt && eventNow >= endAt)];
    }

    private static List<Mission> FreshList(MissionCategory category) => category switch
    {
        MissionCategory.Weekly => GetWeeklyMissionList(),
        MissionCategory.Event => GetEventMissionList(),
        MissionCategory.Normal => GetNormalMissionList(),
        MissionCategory.Monthly => GetMonthlyMissionList(),
        _ => throw new NotImplementedException($"The missions list has no {category} tab of records."),
    };

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
