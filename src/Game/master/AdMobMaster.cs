namespace Tolvane.DM.Dbapi;

/// <summary>Advertisement units with their time windows (<c>m_ad_mob</c>).</summary>
public static class AdMobMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, unit_id_apple, unit_id_google, start_at, end_at FROM m_ad_mob ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String(), row.Long(), row.Long());

    /// <summary>A row of <c>m_ad_mob</c>.</summary>
    public sealed class Row(int id, string unitIdApple, string unitIdGoogle, long startAt, long endAt)
    {
        public int Id { get; } = id;

        public string UnitIdApple { get; } = unitIdApple;

        public string UnitIdGoogle { get; } = unitIdGoogle;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}
