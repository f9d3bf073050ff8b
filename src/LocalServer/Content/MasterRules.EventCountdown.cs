namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The countdown event of the id; null when the master has none.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public EventCountdownRule? EventCountdown(int id) =>
        Query(
            "SELECT id, open_at, close_at, limit_at, end_at, logo_asset_path, secret_jacket_image_asset_path FROM m_event_countdown_client WHERE id = $id",
            reader => new EventCountdownRule(reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetString(5), reader.GetString(6)),
            ("$id", id)).FirstOrDefault();
}
