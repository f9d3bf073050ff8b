/*
 * Looks up which bailout ticket belongs to a gacha group, with its conversion rate, image and
 * periods. `Get` binds the group id to the key clause, while `Select` passes on a clause and its
 * parameters from the caller; both share one `Table`, which uses `Read` to turn a result into an
 * immutable `Row`.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The bailout tickets of each gacha group and their periods (<c>m_gacha_bailout</c>).</summary>
public static class GachaBailoutMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT gacha_group_id, bailout_ticket, bonus_ticket_conversion_rate, image_path, display_order, start_at, end_at, exchange_start_at, exchange_end_at, expire_at FROM m_gacha_bailout ", "WHERE gacha_group_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int gacha_group_id) => Table.Get(gacha_group_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Each call takes the next column, so the order must follow the SELECT list. The last five are
    /// start_at, end_at, exchange_start_at, exchange_end_at and expire_at; as they share one type,
    /// swapping two would still compile and mix up the periods.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (BailoutShopProductCategory)row.Int(), row.Int(), row.String(), row.Int(), row.Long(), row.Long(),
        row.Long(), row.Long(), row.Long());

    /// <summary>A row of <c>m_gacha_bailout</c>.</summary>
    public sealed class Row(int gachaGroupId, BailoutShopProductCategory bailoutTicket, int bonusTicketConversionRate, string imagePath, int displayOrder, long startAt, long endAt, long exchangeStartAt, long exchangeEndAt, long expireAt)
    {
        public int GachaGroupId { get; } = gachaGroupId;

        public BailoutShopProductCategory BailoutTicket { get; } = bailoutTicket;

        public int BonusTicketConversionRate { get; } = bonusTicketConversionRate;

        public string ImagePath { get; } = imagePath;

        public int DisplayOrder { get; } = displayOrder;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public long ExchangeStartAt { get; } = exchangeStartAt;

        public long ExchangeEndAt { get; } = exchangeEndAt;

        public long ExpireAt { get; } = expireAt;
    }
}
