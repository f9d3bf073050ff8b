/*
 * Keeps small text values for an outside account, addressed by service, external id, kind and key.
 * PutIdentityRecord writes one value and IdentityRecords reads back all those of one kind. The
 * four columns together form the primary key, so each address holds a single value.
 */
namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private const string IdentityRecordSchema = """
        CREATE TABLE IF NOT EXISTS identity_record (
            service TEXT NOT NULL,
            external_id INTEGER NOT NULL,
            kind TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (service, external_id, kind, key)
        ) WITHOUT ROWID;
        """;

    private sealed partial class Transaction
    {
        /// <summary>
        /// The filter covers the leading columns of the primary key and the order follows its last
        /// one, so the rows can be read straight from the table's own order. No match gives an
        /// empty list.
        /// </summary>
        public IReadOnlyList<(string Key, string Value)> IdentityRecords(string service, long externalId, string kind) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var records = new List<(string, string)>();
                    while (reader.Read())
                        records.Add((reader.GetString(0), reader.GetString(1)));
                    return records;
                },
                "SELECT key, value FROM identity_record WHERE service = $service AND external_id = $external AND kind = $kind ORDER BY key",
                ("$service", service),
                ("$external", externalId),
                ("$kind", kind));

        /// <summary>
        /// Writing to an address already in use replaces its value, so repeating a call leaves one
        /// row.
        /// </summary>
        public void PutIdentityRecord(string service, long externalId, string kind, string key, string value) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT OR REPLACE INTO identity_record (service, external_id, kind, key, value) VALUES ($service, $external, $kind, $key, $value)",
                ("$service", service),
                ("$external", externalId),
                ("$kind", kind),
                ("$key", key),
                ("$value", value));
    }
}
