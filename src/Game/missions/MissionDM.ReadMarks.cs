using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class MissionDM
{
    public const char ListDelimiter = ':';

    public const char ItemDelimiter = '=';

    /// <summary>The highest stage of each kind the normal tab showed last.</summary>
    public static Dictionary<Dbapi.Mission, int> GetReadNormalMissionIds()
    {
        var marks = new Dictionary<Dbapi.Mission, int>();
        var stored = TnLocalStorage.ReadMissionIds;
        if (string.IsNullOrEmpty(stored))
        {
            return marks;
        }

        foreach (var entry in stored.Split(ListDelimiter))
        {
            var parts = entry.Split(ItemDelimiter);
            if (parts.Length != 2 || !TryParse(parts[0], out var kind) || !TryParse(parts[1], out var stage))
            {
                MissionMasterCache.WarnUnreadable(nameof(TnLocalStorage.ReadMissionIds), stored);
                return [];
            }

            marks[(Dbapi.Mission)kind] = stage;
        }

        return marks;
    }

    public static void SetReadNormalMissionIds(Dictionary<Dbapi.Mission, int> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        TnLocalStorage.ReadMissionIds = string.Join(ListDelimiter, map.Select(pair => Invariant((int)pair.Key) + ItemDelimiter + Invariant(pair.Value)));
    }

    public static List<int> GetReadEventMissionIds() => ReadIds(nameof(TnLocalStorage.ReadEventMissionIds), TnLocalStorage.ReadEventMissionIds);

    public static void SetReadEventMissionIds(List<string> ids) => TnLocalStorage.ReadEventMissionIds = JoinIds(ids);

    public static List<int> GetReadWeeklyMissionIds() => ReadIds(nameof(TnLocalStorage.ReadWeeklyMissionIds), TnLocalStorage.ReadWeeklyMissionIds);

    public static void SetReadWeeklyMissionIds(List<int> ids) => TnLocalStorage.ReadWeeklyMissionIds = JoinIds(ids);

    public static List<int> GetReadMonthlyMissionIds() => ReadIds(nameof(TnLocalStorage.ReadMonthlyMissionIds), TnLocalStorage.ReadMonthlyMissionIds);

    public static void SetReadMonthlyMissionIds(List<int> ids) => TnLocalStorage.ReadMonthlyMissionIds = JoinIds(ids);

    public static List<int> GetReadPanelMissionIds() => ReadIds(nameof(TnLocalStorage.ReadPanelMissionIds), TnLocalStorage.ReadPanelMissionIds);

    public static void SetReadPanelMissionIds(List<int> ids) => TnLocalStorage.ReadPanelMissionIds = JoinIds(ids);

    /// <summary>Stores the weekly period the weekly marks belong to: the state's, or the one after it once that has begun.</summary>
    public static void SetReadWeeklyMissionStartAt()
    {
        var start = State.Inst!.WeeklyMissionStartAt;
        var next = start + Constant.NumberOfSecondInAWeek;
        TnLocalStorage.ReadWeeklyMissionStartAt = Invariant(TnLocalStorage.ReadWeeklyMissionStartAt is not null && Clock.RequireTimestamp() >= next ? next : start);
    }

    /// <summary>Stores the monthly period the monthly marks belong to: the state's, or the month after it once that has begun.</summary>
    public static void SetReadMonthlyMissionStartAt()
    {
        var start = State.Inst!.MonthlyMissionStartAt;
        var next = WendrelDM.TimeDM.GetNextMonthFirstUnixTime(start);
        TnLocalStorage.ReadMonthlyMissionStartAt = Invariant(TnLocalStorage.ReadMonthlyMissionStartAt is not null && Clock.RequireTimestamp() >= next ? next : start);
    }

    /// <summary>
    /// The ids of a stored read list. A list that is not all decimal ints can only be foreign data: it reads as no
    /// marks, so every home visit still works, and the next list shown writes it anew.
    /// </summary>
    internal static List<int> ReadIds(string key, string? stored)
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(stored))
        {
            return ids;
        }

        foreach (var part in stored.Split(ListDelimiter))
        {
            if (!TryParse(part, out var id))
            {
                MissionMasterCache.WarnUnreadable(key, stored);
                return [];
            }

            ids.Add(id);
        }

        return ids;
    }

    internal static string JoinIds<T>(IEnumerable<T> ids) => string.Join(ListDelimiter, ids.Select(id => string.Format(CultureInfo.InvariantCulture, "{0}", id)));

    /// <summary>A stored period start; null when none is stored or it is not a number.</summary>
    private static long? ReadPeriod(string key, string? stored)
    {
        if (string.IsNullOrEmpty(stored))
        {
            return null;
        }

        if (long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var start))
        {
            return start;
        }

        MissionMasterCache.WarnUnreadable(key, stored);
        return null;
    }

    private static bool TryParse(string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
