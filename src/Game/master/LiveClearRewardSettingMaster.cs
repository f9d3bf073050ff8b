namespace Tolvane.DM.Dbapi;

/// <summary>The label images of reward kinds (<c>m_live_clear_reward_setting</c>).</summary>
public static class LiveClearRewardSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT type, display_order, reward_type_image_asset_path FROM m_live_clear_reward_setting ", "WHERE type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveClearRewardType type) => Table.Get((int)type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((LiveClearRewardType)row.Int(), row.Int(), row.NullableString());

    /// <summary>A row of <c>m_live_clear_reward_setting</c>.</summary>
    public sealed class Row(LiveClearRewardType type, int displayOrder, string? rewardTypeImageAssetPath)
    {
        public LiveClearRewardType Type { get; } = type;

        public int DisplayOrder { get; } = displayOrder;

        public string? RewardTypeImageAssetPath { get; } = rewardTypeImageAssetPath;
    }
}
