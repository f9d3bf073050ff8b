using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The ambient stage effects of lives (<c>m_live_ambient_effect</c>).</summary>
public static class LiveAmbientEffectMaster
{
    private const string Columns = "SELECT live_id, effect_weak_path, effect_strong_path FROM m_live_ambient_effect ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) =>
        MasterQuery.Get(Columns + "WHERE live_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_live_ambient_effect</c>.</summary>
    public sealed class Row(int liveId, string effectWeakPath, string effectStrongPath)
    {
        public int LiveId { get; } = liveId;

        public string EffectWeakPath { get; } = effectWeakPath;

        public string EffectStrongPath { get; } = effectStrongPath;
    }
}
