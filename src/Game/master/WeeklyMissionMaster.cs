/*
 * Reads weekly missions from the master database through one shared ScheduledMissionTable, which
 * is given the table name, the kind column and a row factory. Get and Select pass straight to that
 * table. A row adds only its kind to ScheduledMissionRow, and this common base lets Mission fill
 * weekly and monthly missions through one private constructor.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The missions of the week, each in force from its start (inclusive) to its end (exclusive) (<c>m_weekly_mission</c>).</summary>
public static class WeeklyMissionMaster
{
    /// <summary>
    /// The cast is unchecked: a number without a WeeklyMission member passes through as an unnamed
    /// value.
    /// </summary>
    private static readonly ScheduledMissionTable<Row> Table = new("m_weekly_mission", "weekly_mission", static (id, weeklyMission, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName) =>
        new Row(id, (WeeklyMission)weeklyMission, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName));

    /// <inheritdoc cref="ScheduledMissionTable{TRow}.Get"/>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_weekly_mission</c>.</summary>
    public sealed class Row(int id, WeeklyMission weeklyMission, int condition, int displayPriority, long startAt, long endAt, string? title, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount, string? progressRateName)
        : ScheduledMissionRow(id, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName)
    {
        public WeeklyMission WeeklyMission { get; } = weeklyMission;
    }
}
