namespace Tolvane.DM.Dbapi;

/// <summary>The stages of the premium boards, each open from a card grade (<c>m_card_premium_content_flow_group</c>).</summary>
public static class CardPremiumContentFlowGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT flow_id, stage, grade, name, flow_asset_path, use_sns_coin FROM m_card_premium_content_flow_group ", "WHERE flow_id = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage) => Table.Get(flow_id, stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.DicText(), row.NullableString(), row.NullableInt());

    /// <summary>A row of <c>m_card_premium_content_flow_group</c>.</summary>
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
