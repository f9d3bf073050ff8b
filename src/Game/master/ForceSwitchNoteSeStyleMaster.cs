using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The note designs and tap sounds forced in time windows (<c>m_force_switch_note_se_style</c>).</summary>
public static class ForceSwitchNoteSeStyleMaster
{
    private const string Columns = "SELECT id, world, start_at, end_at, note_design_type, tap_se_type FROM m_force_switch_note_se_style ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        (NoteDesignType)SqliteQuery.ColumnInt(stmt, 4),
        (TapSeType)SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_force_switch_note_se_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt, NoteDesignType noteDesignType, TapSeType tapSeType)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public NoteDesignType NoteDesignType { get; } = noteDesignType;

        public TapSeType TapSeType { get; } = tapSeType;
    }
}
