namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The marathon of the id in the players' worlds, timed by its overwrite once that has started; null when the master has none.</summary>
    /// <exception cref="Protocol.BadRequestException">No master data is published.</exception>
    public EventMarathonRule? EventMarathon(int id, long now)
    {
        static (long, long, long, long, long) Times(Microsoft.Data.Sqlite.SqliteDataReader reader) =>
            (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4));
        const string Columns = "SELECT start_at, open_at, close_at, limit_at, end_at FROM ";
        var rows = Query(Columns + $"m_event_marathon_client WHERE id = $id AND world IN ({PlayerWorlds})", Times, ("$id", id));
        if (rows.Count == 0)
            return null;
        var overwrite = Query(Columns + "m_event_marathon_overwrite WHERE id = $id AND start_at <= $now", Times, ("$id", id), ("$now", now));
        var (startAt, openAt, closeAt, limitAt, endAt) = overwrite.Count > 0 ? overwrite[0] : rows[0];
        return new EventMarathonRule(id, startAt, openAt, closeAt, limitAt, endAt);
    }
}
