namespace Tolvane.DM.Dbapi;

/// <summary>The background of a home style (<c>m_home_style_background</c>).</summary>
public static class HomeStyleBackgroundMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT home_style_id, type, background_asset_path, background_effect_id FROM m_home_style_background ", "WHERE home_style_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int home_style_id) => Table.Get(home_style_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (BackgroundImageType)row.Int(), row.NullableString(), row.NullableInt());

    /// <summary>A row of <c>m_home_style_background</c>.</summary>
    public sealed class Row(int homeStyleId, BackgroundImageType type, string? backgroundAssetPath, int? backgroundEffectId)
    {
        public int HomeStyleId { get; } = homeStyleId;

        public BackgroundImageType Type { get; } = type;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public int? BackgroundEffectId { get; } = backgroundEffectId;
    }
}
