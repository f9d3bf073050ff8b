using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Where and in which order each info trigger's popups are shown (<c>m_info_trigger_scene</c>).</summary>
public static class InfoTriggerSceneMaster
{
    private const string Columns = "SELECT scene, sub_scene, info_trigger, display_priority, is_single_push FROM m_info_trigger_scene ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string scene, InfoTrigger info_trigger, int display_priority) =>
        MasterQuery.Get(Columns + "WHERE scene = ? AND info_trigger = ? AND display_priority = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, scene);
            Sqlite.BindInt(stmt, 2, (int)info_trigger);
            Sqlite.BindInt(stmt, 3, display_priority);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnNullableString(stmt, 1),
        (InfoTrigger)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnBool(stmt, 4));

    /// <summary>A row of <c>m_info_trigger_scene</c>.</summary>
    public sealed class Row(string scene, string? subScene, InfoTrigger infoTrigger, int displayPriority, bool isSinglePush)
    {
        public string Scene { get; } = scene;

        public string? SubScene { get; } = subScene;

        public InfoTrigger InfoTrigger { get; } = infoTrigger;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsSinglePush { get; } = isSinglePush;
    }
}
