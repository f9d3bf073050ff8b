using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stages of the cards' content boards (<c>m_card_content_flow_group</c>).</summary>
public static class CardContentFlowGroupMaster
{
    private const string Columns = "SELECT flow_id, stage, name, flow_asset_path, frame_asset_path, is_white_color_icon, use_sns_coin FROM m_card_content_flow_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage) =>
        MasterQuery.Get(Columns + "WHERE flow_id = ? AND stage = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, flow_id);
            Sqlite.BindInt(stmt, 2, stage);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnBool(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6));

    /// <summary>A row of <c>m_card_content_flow_group</c>.</summary>
    public sealed class Row(int flowId, int stage, string? name, string? flowAssetPath, string? frameAssetPath, bool isWhiteColorIcon, int? useSnsCoin)
    {
        public int FlowId { get; } = flowId;

        public int Stage { get; } = stage;

        public string? Name { get; } = name;

        public string? FlowAssetPath { get; } = flowAssetPath;

        public string? FrameAssetPath { get; } = frameAssetPath;

        public bool IsWhiteColorIcon { get; } = isWhiteColorIcon;

        public int? UseSnsCoin { get; } = useSnsCoin;
    }
}
