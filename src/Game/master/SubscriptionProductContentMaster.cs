namespace Tolvane.DM.Dbapi;

/// <summary>The contents of the subscription products (<c>m_subscription_product_content</c>).</summary>
public static class SubscriptionProductContentMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT subscription_product_id, free_max_lp, free_single_gacha FROM m_subscription_product_content ", "WHERE subscription_product_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int subscription_product_id) => Table.Get(subscription_product_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Bool(), row.Bool());

    /// <summary>A row of <c>m_subscription_product_content</c>.</summary>
    public sealed class Row(int subscriptionProductId, bool freeMaxLp, bool freeSingleGacha)
    {
        public int SubscriptionProductId { get; } = subscriptionProductId;

        public bool FreeMaxLp { get; } = freeMaxLp;

        public bool FreeSingleGacha { get; } = freeSingleGacha;
    }
}
