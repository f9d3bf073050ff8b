namespace Tolvane.DM.Dbapi;

/// <summary>The animated effects that can lie over a background (<c>m_background_effect</c>).</summary>
public static class BackgroundEffectMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, hint, effect_asset_path, thumbnail_asset_path, is_permanent, released_at FROM m_background_effect ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), row.DicText(), row.NullableString(), row.NullableString(), row.Bool(), row.Long());

    /// <summary>A row of <c>m_background_effect</c>.</summary>
    public sealed class Row(int id, string? name, string? hint, string? effectAssetPath, string? thumbnailAssetPath, bool isPermanent, long releasedAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Hint { get; } = hint;

        public string? EffectAssetPath { get; } = effectAssetPath;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public bool IsPermanent { get; } = isPermanent;

        public long ReleasedAt { get; } = releasedAt;
    }
}
