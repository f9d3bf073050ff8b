namespace Tolvane.DM.Dbapi;

/// <summary>The stages of the cards' content boards (<c>m_card_content_flow_group</c>).</summary>
public static class CardContentFlowGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT flow_id, stage, name, flow_asset_path, frame_asset_path, is_white_color_icon, use_sns_coin FROM m_card_content_flow_group ", "WHERE flow_id = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage) => Table.Get(flow_id, stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.DicText(), row.NullableString(), row.NullableString(), row.Bool(), row.NullableInt());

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
