/*
 * Reads the how-to guide books from the master database as read-only Row objects. Get finds one
 * book by id, while Select takes a caller's condition with its parameters; both go through the
 * shared Table, which turns each database row into a Row by calling Read.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The how-to guide books (<c>m_how_to_guide_group</c>).</summary>
public static class HowToGuideGroupMaster
{
    /// <summary>
    /// The column list and Read form a pair: a column added, dropped or moved here needs the same
    /// change there.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, open_at, close_at, background_asset_path, title_name, title_description, frame_description, clear_notice_id, come_back_notice_id FROM m_how_to_guide_group ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Each call on the cursor takes the next column, and C# evaluates arguments left to right, so
    /// call order must match the SELECT: the sixth call, DicText, receives title_name.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.String(), row.DicText(), row.DicText(), row.DicText(),
        row.NullableInt(), row.NullableInt());

    /// <summary>A row of <c>m_how_to_guide_group</c>.</summary>
    public sealed class Row(int id, World world, long openAt, long closeAt, string backgroundAssetPath, string? titleName, string? titleDescription, string? frameDescription, int? clearNoticeId, int? comeBackNoticeId)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? TitleName { get; } = titleName;

        public string? TitleDescription { get; } = titleDescription;

        public string? FrameDescription { get; } = frameDescription;

        /// <summary>
        /// Null when the column holds no notice id, so test it before use; the same goes for
        /// ComeBackNoticeId.
        /// </summary>
        public int? ClearNoticeId { get; } = clearNoticeId;

        public int? ComeBackNoticeId { get; } = comeBackNoticeId;
    }
}
