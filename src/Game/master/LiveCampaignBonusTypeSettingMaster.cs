using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The labels of live campaign bonuses (<c>m_live_campaign_bonus_type_setting</c>).</summary>
public static class LiveCampaignBonusTypeSettingMaster
{
    private const string Columns = "SELECT bonus_type, name FROM m_live_campaign_bonus_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveCampaignBonusType bonus_type) =>
        MasterQuery.Get(Columns + "WHERE bonus_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)bonus_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (LiveCampaignBonusType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_live_campaign_bonus_type_setting</c>.</summary>
    public sealed class Row(LiveCampaignBonusType bonusType, string? name)
    {
        public LiveCampaignBonusType BonusType { get; } = bonusType;

        public string? Name { get; } = name;
    }
}
