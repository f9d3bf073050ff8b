namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The most presents the present box holds.</summary>
    public const int MaxPresentsCount = 2;

    private const string BailoutColumns = "gacha_group_id, bailout_ticket, image_path, display_order, start_at, end_at, exchange_start_at, exchange_end_at, expire_at";

    /// <summary>The bailout groups whose tickets are alive at the moment (from their start until the tickets expire), by display order.</summary>
    public IReadOnlyList<BailoutRule> Bailouts(long now) =>
        Query($"SELECT {BailoutColumns} FROM m_gacha_bailout WHERE start_at <= $now AND expire_at >= $now ORDER BY display_order, gacha_group_id", ReadBailout, ("$now", now));

    /// <summary>The bailout group of the gacha group, or null when the master has none.</summary>
    public BailoutRule? Bailout(int gachaGroupId) =>
        Query($"SELECT {BailoutColumns} FROM m_gacha_bailout WHERE gacha_group_id = $group", ReadBailout, ("$group", gachaGroupId)).SingleOrDefault();

    private static BailoutRule ReadBailout(Microsoft.Data.Sqlite.SqliteDataReader reader) => new(
        reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetInt64(5), reader.GetInt64(6), reader.GetInt64(7), reader.GetInt64(8));
}
