namespace Tolvane.DM.Dbapi;

/// <summary>The steps of a flower stand and the amounts that reach them (<c>m_event_flower_stand_step</c>).</summary>
public static class EventFlowerStandStepMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_id, flower_step, flower_count FROM m_event_flower_stand_step ", "WHERE event_id = ? AND flower_step = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int flower_step) => Table.Get(event_id, flower_step);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_flower_stand_step</c>.</summary>
    public sealed class Row(int eventId, int flowerStep, int flowerCount)
    {
        public int EventId { get; } = eventId;

        public int FlowerStep { get; } = flowerStep;

        public int FlowerCount { get; } = flowerCount;
    }
}
