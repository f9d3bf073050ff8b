/*
 * Reads songs with their credits, sound cues and asset paths, by id or by condition. Get and
 * Select hand over to Table, which is given Read to build each immutable Row. A live points to its
 * song through live_info_id, so LiveMaster.Row.LiveInfoId, not the live's own id, is the value to
 * pass to Get.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The songs and credits (<c>m_live_info</c>).</summary>
public static class LiveInfoMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, cue_name, preview_cue_name, jacket_image_asset_path, singer, lyrics_by, music_by, arranged_by, effect_timeline_asset_path, before_live_effect_parameter_asset_path, cyalume_offset, help_live_info_order, help_live_info_display_start_at FROM m_live_info ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Fourteen calls follow the SELECT list by position. The name, singer and three credit columns
    /// go through DicText and may be null, while cue names and asset paths use String, so a new
    /// text column needs the reader that suits its content.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), row.String(), row.String(), row.String(), row.DicText(), row.DicText(), row.DicText(),
        row.DicText(), row.String(), row.String(), row.Int(), row.NullableInt(), row.NullableLong());

    /// <summary>A row of <c>m_live_info</c>.</summary>
    public sealed class Row(int id, string? name, string cueName, string previewCueName, string jacketImageAssetPath, string? singer, string? lyricsBy, string? musicBy, string? arrangedBy, string effectTimelineAssetPath, string beforeLiveEffectParameterAssetPath, int cyalumeOffset, int? helpLiveInfoOrder, long? helpLiveInfoDisplayStartAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string CueName { get; } = cueName;

        public string PreviewCueName { get; } = previewCueName;

        public string JacketImageAssetPath { get; } = jacketImageAssetPath;

        public string? Singer { get; } = singer;

        public string? LyricsBy { get; } = lyricsBy;

        public string? MusicBy { get; } = musicBy;

        public string? ArrangedBy { get; } = arrangedBy;

        public string EffectTimelineAssetPath { get; } = effectTimelineAssetPath;

        public string BeforeLiveEffectParameterAssetPath { get; } = beforeLiveEffectParameterAssetPath;

        public int CyalumeOffset { get; } = cyalumeOffset;

        /// <summary>
        /// May be null, and .NET's default ordering puts null before any number, so a plain
        /// ascending sort lists such songs first.
        /// </summary>
        public int? HelpLiveInfoOrder { get; } = helpLiveInfoOrder;

        /// <summary>
        /// May be null; comparing null with a time by &lt; or &gt; is false either way, so that
        /// case needs its own test.
        /// </summary>
        public long? HelpLiveInfoDisplayStartAt { get; } = helpLiveInfoDisplayStartAt;
    }
}
