namespace Tolvane.DM.Dbapi;

/// <summary>The note designs the player may choose (<c>m_live_note_design</c>).</summary>
public static class LiveNoteDesignMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT note_design_type, world FROM m_live_note_design ", "WHERE note_design_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(NoteDesignType note_design_type) => Table.Get((int)note_design_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((NoteDesignType)row.Int(), (World)row.Int());

    /// <summary>A row of <c>m_live_note_design</c>.</summary>
    public sealed class Row(NoteDesignType noteDesignType, World world)
    {
        public NoteDesignType NoteDesignType { get; } = noteDesignType;

        public World World { get; } = world;
    }
}
