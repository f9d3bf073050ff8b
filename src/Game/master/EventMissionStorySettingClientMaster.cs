/*
 * Reads mission-story event rows from the master database into get-only Row objects. Get binds an
 * id to a fixed key condition, while Select appends the caller's own condition and parameters.
 * Both hand Read to MasterQuery, which uses it to turn the statement's columns into a Row.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The mission-story events, open exactly while they are current (<c>m_event_mission_story_setting_client</c>).</summary>
public static class EventMissionStorySettingClientMaster
{
    /// <summary>
    /// The trailing space matters, since Get and Select append their condition directly. Read picks
    /// columns by position, so a column added or moved here must be renumbered there.
    /// </summary>
    private const string Columns = "SELECT id, world, start_at, end_at, title, background_asset_path, banner_asset_path, bgm_cue_name FROM m_event_mission_story_setting_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>
    /// Column indexes count from 0 in the order of Columns, so title is 4, whereas the bind index
    /// in Get counts from 1.
    /// </summary>
    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnString(stmt, 6),
        SqliteQuery.ColumnString(stmt, 7));

    /// <summary>A row of <c>m_event_mission_story_setting_client</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt, string? title, string backgroundAssetPath, string bannerAssetPath, string bgmCueName)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        /// <summary>
        /// Read with ColumnDicText, unlike the asset paths, and may be null.
        /// </summary>
        public string? Title { get; } = title;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public string BgmCueName { get; } = bgmCueName;
    }
}
