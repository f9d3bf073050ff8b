/*
 * Reads m_monthly_mission through ScheduledMissionTable, which is given the table's name, the name
 * of its kind column and a factory for rows. Get looks a row up by id and Select by the caller's
 * condition. Row adds only the typed mission kind to what ScheduledMissionRow holds.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The missions of the month, each in force from its start (inclusive) to its end (exclusive) (<c>m_monthly_mission</c>).</summary>
public static class MonthlyMissionMaster
{
    /// <summary>
    /// The kind arrives as a plain number and is cast here. Arguments are matched by position, and
    /// startAt and endAt are both long, so swapping them would still compile.
    /// </summary>
    private static readonly ScheduledMissionTable<Row> Table = new("m_monthly_mission", "monthly_mission", static (id, monthlyMission, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName) =>
        new Row(id, (MonthlyMission)monthlyMission, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName));

    /// <inheritdoc cref="ScheduledMissionTable{TRow}.Get"/>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>A row of <c>m_monthly_mission</c>.</summary>
    public sealed class Row(int id, MonthlyMission monthlyMission, int condition, int displayPriority, long startAt, long endAt, string? title, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount, string? progressRateName)
        : ScheduledMissionRow(id, condition, displayPriority, startAt, endAt, title, rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount, progressRateName)
    {
        public MonthlyMission MonthlyMission { get; } = monthlyMission;
    }
}
