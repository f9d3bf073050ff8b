using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The live or song that an event mission asking to play a live names (<c>m_event_mission_user_play_live_setting</c>).</summary>
public static class EventMissionUserPlayLiveSettingMaster
{
    private const string Columns = "SELECT id, setting_id, live_id, live_info_id FROM m_event_mission_user_play_live_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_event_mission_user_play_live_setting</c>.</summary>
    public sealed class Row(int id, int settingId, int? liveId, int? liveInfoId)
    {
        public int Id { get; } = id;

        public int SettingId { get; } = settingId;

        public int? LiveId { get; } = liveId;

        public int? LiveInfoId { get; } = liveInfoId;
    }
}
