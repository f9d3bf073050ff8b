using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The tap sound sets (<c>m_live_tap_se</c>).</summary>
public static class LiveTapSeMaster
{
    private const string Columns = "SELECT tap_se_type, world, name, detail, perfect_cue, great_cue, ok_cue, hold_cue FROM m_live_tap_se ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(TapSeType tap_se_type) =>
        MasterQuery.Get(Columns + "WHERE tap_se_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)tap_se_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (TapSeType)SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnString(stmt, 6),
        SqliteQuery.ColumnString(stmt, 7));

    /// <summary>A row of <c>m_live_tap_se</c>.</summary>
    public sealed class Row(TapSeType tapSeType, World world, string? name, string? detail, string perfectCue, string greatCue, string okCue, string holdCue)
    {
        public TapSeType TapSeType { get; } = tapSeType;

        public World World { get; } = world;

        public string? Name { get; } = name;

        public string? Detail { get; } = detail;

        public string PerfectCue { get; } = perfectCue;

        public string GreatCue { get; } = greatCue;

        public string OkCue { get; } = okCue;

        public string HoldCue { get; } = holdCue;
    }
}
