namespace Tolvane.DM.Dbapi;

/// <summary>The suits as animated models: their idol, model data, physics and effect motion (<c>m_suit</c>).</summary>
public static class SuitMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, model_name, moc_asset_path, physics_json_asset_path, effect_layer_motion_path FROM m_suit ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.String(), row.String(), row.String(), row.NullableString());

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
