using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The contents of the subscription products (<c>m_subscription_product_content</c>).</summary>
public static class SubscriptionProductContentMaster
{
    private const string Columns = "SELECT subscription_product_id, free_max_lp, free_single_gacha FROM m_subscription_product_content ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int subscription_product_id) =>
        MasterQuery.Get(Columns + "WHERE subscription_product_id = ?", stmt => Sqlite.BindInt(stmt, 1, subscription_product_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnBool(stmt, 1),
        SqliteQuery.ColumnBool(stmt, 2));

    /// <summary>A row of <c>m_subscription_product_content</c>.</summary>
    public sealed class Row(int subscriptionProductId, bool freeMaxLp, bool freeSingleGacha)
    {
        public int SubscriptionProductId { get; } = subscriptionProductId;

        public bool FreeMaxLp { get; } = freeMaxLp;

        public bool FreeSingleGacha { get; } = freeSingleGacha;
    }
}
