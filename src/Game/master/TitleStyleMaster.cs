/*
 * Reads title-screen styles from the master database into immutable rows. Both Get and Select go
 * through the shared Table, which pairs the column list with the key clause and hands each result
 * to Read. Neither applies the time window by itself: Get matches id alone, so a caller that needs
 * a current style must test StartAt and EndAt or put them in its condition.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The title screen's styles, each valid in a time window (<c>m_title_style</c>).</summary>
public static class TitleStyleMaster
{
    /// <summary>
    /// The column order here is the order Read consumes, so change both together. The trailing
    /// space keeps the table name apart from the clause that follows it.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, end_at, title_bg_asset_path, title_logo_asset_path, title_logo_back_asset_path, title_effect_asset_path, title_logo_offset_x, title_logo_offset_y, tap_to_play_offset_x, tap_to_play_offset_y, is_favorite_priority, sound_group_id FROM m_title_style ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Arguments are evaluated left to right, one column each: the fifth to eighth are the nullable
    /// paths, the ninth to twelfth the offsets. Swapping two columns of the same type still
    /// compiles but fills the wrong properties.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.NullableString(), row.NullableString(),
        row.NullableString(), row.NullableString(), row.Int(), row.Int(), row.Int(), row.Int(), row.Bool(), row.Int());

    /// <summary>A row of <c>m_title_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt, string? titleBgAssetPath, string? titleLogoAssetPath, string? titleLogoBackAssetPath, string? titleEffectAssetPath, int titleLogoOffsetX, int titleLogoOffsetY, int tapToPlayOffsetX, int tapToPlayOffsetY, bool isFavoritePriority, int soundGroupId)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public string? TitleBgAssetPath { get; } = titleBgAssetPath;

        public string? TitleLogoAssetPath { get; } = titleLogoAssetPath;

        public string? TitleLogoBackAssetPath { get; } = titleLogoBackAssetPath;

        public string? TitleEffectAssetPath { get; } = titleEffectAssetPath;

        public int TitleLogoOffsetX { get; } = titleLogoOffsetX;

        public int TitleLogoOffsetY { get; } = titleLogoOffsetY;

        public int TapToPlayOffsetX { get; } = tapToPlayOffsetX;

        public int TapToPlayOffsetY { get; } = tapToPlayOffsetY;

        public bool IsFavoritePriority { get; } = isFavoritePriority;

        /// <summary>
        /// Matches sound_group_id in m_title_sound, where one group can hold several cues because
        /// the key there also includes cue_name.
        /// </summary>
        public int SoundGroupId { get; } = soundGroupId;
    }
}
