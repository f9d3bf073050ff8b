using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The song-select backgrounds of time windows (<c>m_live_select_background</c>).</summary>
public static class LiveSelectBackgroundMaster
{
    private const string Columns = "SELECT id, world, idol_id, start_at, end_at, live_select_bg_asset_path, display_priority FROM m_live_select_background ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_live_select_background</c>.</summary>
    public sealed class Row(int id, World world, int? idolId, long startAt, long endAt, string liveSelectBgAssetPath, int displayPriority)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public int? IdolId { get; } = idolId;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public string LiveSelectBgAssetPath { get; } = liveSelectBgAssetPath;

        public int DisplayPriority { get; } = displayPriority;
    }
}
