namespace Tolvane.DM.Dbapi;

/// <summary>The touch effects of time windows (<c>m_tap_effect_style</c>).</summary>
public static class TapEffectStyleMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, end_at, asset_path FROM m_tap_effect_style ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (World)row.Int(), row.Long(), row.Long(), row.String());

    /// <summary>A row of <c>m_tap_effect_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt, string assetPath)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public string AssetPath { get; } = assetPath;
    }
}
