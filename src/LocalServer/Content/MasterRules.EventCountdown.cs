namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The countdown event of the id; null when the master has none.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public EventCountdownRule? EventCountdown(int id) =>
        Query(CountdownColumns + " WHERE id = $id", ReadCountdown, ("$id", id)).FirstOrDefault();

    /// <summary>The countdown events whose lives are open at <paramref name="now"/>, by id.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public IReadOnlyList<EventCountdownRule> OpenEventCountdowns(long now) =>
        Query(CountdownColumns + " WHERE open_at <= $now AND $now < close_at ORDER BY id", ReadCountdown, ("$now", now));

    private const string CountdownColumns = "SELECT id, open_at, close_at, limit_at, end_at, logo_asset_path, secret_jacket_image_asset_path FROM m_event_countdown_client";

    private static EventCountdownRule ReadCountdown(Microsoft.Data.Sqlite.SqliteDataReader reader) =>
        new(reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetString(5), reader.GetString(6));
}
