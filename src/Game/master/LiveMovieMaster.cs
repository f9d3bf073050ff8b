using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The intro movies of songs (<c>m_live_movie</c>).</summary>
public static class LiveMovieMaster
{
    private const string Columns = "SELECT live_info_id, intro_movie_asset_path, intro_time_length, intro_time_offset, outro_time_length, published_at, closed_at FROM m_live_movie ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id) =>
        MasterQuery.Get(Columns + "WHERE live_info_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_info_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5),
        SqliteQuery.ColumnNullableLong(stmt, 6));

    /// <summary>A row of <c>m_live_movie</c>.</summary>
    public sealed class Row(int liveInfoId, string introMovieAssetPath, int introTimeLength, int introTimeOffset, int outroTimeLength, long publishedAt, long? closedAt)
    {
        public int LiveInfoId { get; } = liveInfoId;

        public string IntroMovieAssetPath { get; } = introMovieAssetPath;

        public int IntroTimeLength { get; } = introTimeLength;

        public int IntroTimeOffset { get; } = introTimeOffset;

        public int OutroTimeLength { get; } = outroTimeLength;

        public long PublishedAt { get; } = publishedAt;

        public long? ClosedAt { get; } = closedAt;
    }
}
