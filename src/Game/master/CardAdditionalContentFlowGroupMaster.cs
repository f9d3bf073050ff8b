using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stages of the extension boards, each open from a card grade (<c>m_card_additional_content_flow_group</c>).</summary>
public static class CardAdditionalContentFlowGroupMaster
{
    private const string Columns = "SELECT flow_id, stage, grade, name, flow_asset_path, use_sns_coin FROM m_card_additional_content_flow_group ";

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
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5));

    /// <summary>A row of <c>m_card_additional_content_flow_group</c>.</summary>
    public sealed class Row(int flowId, int stage, int grade, string? name, string? flowAssetPath, int? useSnsCoin)
    {
        public int FlowId { get; } = flowId;

        public int Stage { get; } = stage;

        public int Grade { get; } = grade;

        public string? Name { get; } = name;

        public string? FlowAssetPath { get; } = flowAssetPath;

        public int? UseSnsCoin { get; } = useSnsCoin;
    }
}
