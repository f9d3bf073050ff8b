using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The pictures of a flower stand by step and colour (<c>m_event_flower_stand_image</c>).</summary>
public static class EventFlowerStandImageMaster
{
    private const string Columns = "SELECT id, event_id, type, flower_step, flower_color, image_path FROM m_event_flower_stand_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (FlowerStandType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5));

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
