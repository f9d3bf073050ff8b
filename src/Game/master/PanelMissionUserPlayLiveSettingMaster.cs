namespace Tolvane.DM.Dbapi;

/// <summary>The lives that squares of the kind to play a live lead to (<c>m_panel_mission_user_play_live_setting</c>).</summary>
public static class PanelMissionUserPlayLiveSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, setting_id, live_id, live_info_id FROM m_panel_mission_user_play_live_setting ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.NullableInt(), row.NullableInt());

    /// <summary>A row of <c>m_panel_mission_user_play_live_setting</c>.</summary>
    public sealed class Row(int id, int settingId, int? liveId, int? liveInfoId)
    {
        public int Id { get; } = id;

        public int SettingId { get; } = settingId;

        public int? LiveId { get; } = liveId;

        public int? LiveInfoId { get; } = liveInfoId;
    }
}
