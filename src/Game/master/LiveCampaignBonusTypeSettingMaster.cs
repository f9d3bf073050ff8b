namespace Tolvane.DM.Dbapi;

/// <summary>The labels of live campaign bonuses (<c>m_live_campaign_bonus_type_setting</c>).</summary>
public static class LiveCampaignBonusTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT bonus_type, name FROM m_live_campaign_bonus_type_setting ", "WHERE bonus_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveCampaignBonusType bonus_type) => Table.Get((int)bonus_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((LiveCampaignBonusType)row.Int(), row.DicText());

    /// <summary>A row of <c>m_live_campaign_bonus_type_setting</c>.</summary>
    public sealed class Row(LiveCampaignBonusType bonusType, string? name)
    {
        public LiveCampaignBonusType BonusType { get; } = bonusType;

        public string? Name { get; } = name;
    }
}
