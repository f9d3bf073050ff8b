using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The note designs the player may choose (<c>m_live_note_design</c>).</summary>
public static class LiveNoteDesignMaster
{
    private const string Columns = "SELECT note_design_type, world FROM m_live_note_design ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(NoteDesignType note_design_type) =>
        MasterQuery.Get(Columns + "WHERE note_design_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)note_design_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (NoteDesignType)SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_live_note_design</c>.</summary>
    public sealed class Row(NoteDesignType noteDesignType, World world)
    {
        public NoteDesignType NoteDesignType { get; } = noteDesignType;

        public World World { get; } = world;
    }
}
