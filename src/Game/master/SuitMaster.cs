using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The suits as animated models: their idol, model data, physics and effect motion (<c>m_suit</c>).</summary>
public static class SuitMaster
{
    private const string Columns = "SELECT id, idol_id, model_name, moc_asset_path, physics_json_asset_path, effect_layer_motion_path FROM m_suit ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5));

    /// <summary>A row of <c>m_suit</c>.</summary>
    public sealed class Row(int id, int idolId, string modelName, string mocAssetPath, string physicsJsonAssetPath, string? effectLayerMotionPath)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public string ModelName { get; } = modelName;

        public string MocAssetPath { get; } = mocAssetPath;

        public string PhysicsJsonAssetPath { get; } = physicsJsonAssetPath;

        public string? EffectLayerMotionPath { get; } = effectLayerMotionPath;
    }
}
