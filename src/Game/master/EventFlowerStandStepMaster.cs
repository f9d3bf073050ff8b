using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The steps of a flower stand and the amounts that reach them (<c>m_event_flower_stand_step</c>).</summary>
public static class EventFlowerStandStepMaster
{
    private const string Columns = "SELECT event_id, flower_step, flower_count FROM m_event_flower_stand_step ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int flower_step) =>
        MasterQuery.Get(Columns + "WHERE event_id = ? AND flower_step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_id);
            Sqlite.BindInt(stmt, 2, flower_step);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_event_flower_stand_step</c>.</summary>
    public sealed class Row(int eventId, int flowerStep, int flowerCount)
    {
        public int EventId { get; } = eventId;

        public int FlowerStep { get; } = flowerStep;

        public int FlowerCount { get; } = flowerCount;
    }
}
