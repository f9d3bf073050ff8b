namespace Tolvane.DM.Dbapi;

/// <summary>The note designs and tap sounds forced in time windows (<c>m_force_switch_note_se_style</c>).</summary>
public static class ForceSwitchNoteSeStyleMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, end_at, note_design_type, tap_se_type FROM m_force_switch_note_se_style ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), (NoteDesignType)row.Int(), (TapSeType)row.Int());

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
