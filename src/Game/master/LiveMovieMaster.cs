namespace Tolvane.DM.Dbapi;

/// <summary>The intro movies of songs (<c>m_live_movie</c>).</summary>
public static class LiveMovieMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_info_id, intro_movie_asset_path, intro_time_length, intro_time_offset, outro_time_length, published_at, closed_at FROM m_live_movie ", "WHERE live_info_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id) => Table.Get(live_info_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.Int(), row.Int(), row.Int(), row.Long(), row.NullableLong());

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
