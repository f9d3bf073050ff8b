namespace Tolvane.DM.Dbapi;

/// <summary>The song-select backgrounds of time windows (<c>m_live_select_background</c>).</summary>
public static class LiveSelectBackgroundMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, idol_id, start_at, end_at, live_select_bg_asset_path, display_priority FROM m_live_select_background ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.NullableInt(), row.Long(), row.Long(), row.String(), row.Int());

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
