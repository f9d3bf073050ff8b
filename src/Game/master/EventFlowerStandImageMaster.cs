namespace Tolvane.DM.Dbapi;

/// <summary>The pictures of a flower stand by step and colour (<c>m_event_flower_stand_image</c>).</summary>
public static class EventFlowerStandImageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_id, type, flower_step, flower_color, image_path FROM m_event_flower_stand_image ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (FlowerStandType)row.Int(), row.Int(), row.NullableInt(), row.String());

    /// <summary>A row of <c>m_event_flower_stand_image</c>.</summary>
    public sealed class Row(int id, int eventId, FlowerStandType type, int flowerStep, int? flowerColor, string imagePath)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public FlowerStandType Type { get; } = type;

        public int FlowerStep { get; } = flowerStep;

        public int? FlowerColor { get; } = flowerColor;

        public string ImagePath { get; } = imagePath;
    }
}
