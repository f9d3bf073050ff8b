using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stage backgrounds of time windows (<c>m_live_background_period</c>).</summary>
public static class LiveBackgroundPeriodMaster
{
    private const string Columns = "SELECT id, world, live_id, idol_id, background_asset_path, effect_asset_path, night_background_asset_path, night_effect_asset_path, start_at, end_at, priority FROM m_live_background_period ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnNullableString(stmt, 7),
        SqliteQuery.ColumnLong(stmt, 8),
        SqliteQuery.ColumnLong(stmt, 9),
        SqliteQuery.ColumnInt(stmt, 10));

    /// <summary>A row of <c>m_live_background_period</c>.</summary>
    public sealed class Row(int id, World world, int liveId, int idolId, string backgroundAssetPath, string? effectAssetPath, string? nightBackgroundAssetPath, string? nightEffectAssetPath, long startAt, long endAt, int priority)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public int LiveId { get; } = liveId;

        public int IdolId { get; } = idolId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? EffectAssetPath { get; } = effectAssetPath;

        public string? NightBackgroundAssetPath { get; } = nightBackgroundAssetPath;

        public string? NightEffectAssetPath { get; } = nightEffectAssetPath;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public int Priority { get; } = priority;
    }
}
