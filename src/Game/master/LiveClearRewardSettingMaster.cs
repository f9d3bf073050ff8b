using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The label images of reward kinds (<c>m_live_clear_reward_setting</c>).</summary>
public static class LiveClearRewardSettingMaster
{
    private const string Columns = "SELECT type, display_order, reward_type_image_asset_path FROM m_live_clear_reward_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveClearRewardType type) =>
        MasterQuery.Get(Columns + "WHERE type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (LiveClearRewardType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2));

    /// <summary>A row of <c>m_live_clear_reward_setting</c>.</summary>
    public sealed class Row(LiveClearRewardType type, int displayOrder, string? rewardTypeImageAssetPath)
    {
        public LiveClearRewardType Type { get; } = type;

        public int DisplayOrder { get; } = displayOrder;

        public string? RewardTypeImageAssetPath { get; } = rewardTypeImageAssetPath;
    }
}
