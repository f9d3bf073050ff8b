/*
 * Stores what ties accounts of outside services to players: identity accounts with their password
 * hashes, tokens already used, auth codes, links and authorisations. An auth code carries an
 * external id from PutAuthCode to the one RedeemAuthCode call that takes it, while an
 * authorisation can be read repeatedly until it expires. PutLink records the lasting pair, which
 * FindLinkedUser and FindLinkedAccount read from either side. Every statement goes through the
 * transaction's own connection, so the steps of one method commit or roll back together. Expiry
 * times and the current time come from the caller and must share one unit.
 */
using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    // Outside ids start far above the game's user ids, so the two are never mistaken for each other in a log.
    private const long FirstExternalId = 7_000_000_001;

    /// <summary>
    /// The constraints carry rules that the methods rely on. AUTOINCREMENT never hands out a row id
    /// twice, so an external id derived from it is not reused either. The two keys of account_link
    /// allow one player per external account and one external account per player, within each
    /// service.
    /// </summary>
    private const string AccountLinkSchema = """
        CREATE TABLE IF NOT EXISTS identity_account (
            row_id INTEGER PRIMARY KEY AUTOINCREMENT,
            service TEXT NOT NULL,
            name TEXT NOT NULL,
            salt BLOB NOT NULL,
            password_hash BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            UNIQUE (service, name)
        );
        CREATE TABLE IF NOT EXISTS identity_used_token (
            token_hash BLOB PRIMARY KEY,
            expires_at INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS identity_auth_code (
            code_hash BLOB PRIMARY KEY,
            service TEXT NOT NULL,
            external_id INTEGER NOT NULL,
            expires_at INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS account_link (
            service TEXT NOT NULL,
            external_id INTEGER NOT NULL,
            user_id INTEGER NOT NULL,
            PRIMARY KEY (service, external_id),
            UNIQUE (service, user_id)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS account_authorisation (
            user_id INTEGER NOT NULL,
            service TEXT NOT NULL,
            external_id INTEGER NOT NULL,
            expires_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, service)
        ) WITHOUT ROWID;
        """;

    private sealed partial class Transaction
    {
        /// <summary>
        /// The external id is not stored but worked out from the row id: row 1 gives 7000000001 and
        /// row 5 gives 7000000005. CreateIdentityAccount must use the same sum, or an account would
        /// get a different id at its next lookup. An unknown service and name pair gives null.
        /// </summary>
        public IdentityAccount? FindIdentityAccount(string service, string name) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return reader.Read()
                        ? new IdentityAccount(reader.GetInt64(0) - 1 + FirstExternalId, (byte[])reader.GetValue(1), (byte[])reader.GetValue(2), reader.GetInt32(3))
                        : null;
                },
                "SELECT row_id, salt, password_hash, iterations FROM identity_account WHERE service = $service AND name = $name",
                ("$service", service),
                ("$name", name));

        /// <summary>
        /// RETURNING hands back the new row id in the same statement, and the sum turns it into the
        /// external id. A name already taken in that service breaks the UNIQUE constraint, so the
        /// call throws instead of overwriting the account.
        /// </summary>
        public long CreateIdentityAccount(string service, string name, byte[] salt, byte[] passwordHash, int iterations) =>
            Run(
                command => Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "INSERT INTO identity_account (service, name, salt, password_hash, iterations) VALUES ($service, $name, $salt, $hash, $iterations) RETURNING row_id",
                ("$service", service),
                ("$name", name),
                ("$salt", salt),
                ("$hash", passwordHash),
                ("$iterations", iterations)) - 1 + FirstExternalId;

        /// <summary>
        /// Gives true only to the call that records the hash. A hash still on record makes the
        /// insert do nothing, so zero rows change and the result is false.
        /// </summary>
        public bool TryUseToken(byte[] tokenHash, long expiresAt, long now)
        {
            // Only tokens past their expiry are forgotten: with now at 1000, a token expiring at
            // 999 goes and one expiring at 1000 is still remembered.
            Run(command => command.ExecuteNonQuery(), "DELETE FROM identity_used_token WHERE expires_at < $now", ("$now", now));
            return Run(
                command => command.ExecuteNonQuery() == 1,
                "INSERT OR IGNORE INTO identity_used_token (token_hash, expires_at) VALUES ($hash, $expires)",
                ("$hash", tokenHash),
                ("$expires", expiresAt));
        }

        /// <summary>
        /// A plain insert, so a code hash already stored throws and keeps the external id it was
        /// first given.
        /// </summary>
        public void PutAuthCode(byte[] codeHash, string service, long externalId, long expiresAt) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO identity_auth_code (code_hash, service, external_id, expires_at) VALUES ($hash, $service, $external, $expires)",
                ("$hash", codeHash),
                ("$service", service),
                ("$external", externalId),
                ("$expires", expiresAt));

        /// <summary>
        /// Expired codes are removed first, so the lookup below needs no time check of its own; a
        /// code is still good in the very second it expires.
        /// </summary>
        public long? RedeemAuthCode(byte[] codeHash, string service, long now)
        {
            Run(command => command.ExecuteNonQuery(), "DELETE FROM identity_auth_code WHERE expires_at < $now", ("$now", now));
            // Finding and deleting are one statement, which makes a code work once: a second call
            // finds no row and gives null. A code presented for another service matches nothing
            // and stays stored.
            return Run(
                command => command.ExecuteScalar() is long id ? id : (long?)null,
                "DELETE FROM identity_auth_code WHERE code_hash = $hash AND service = $service RETURNING external_id",
                ("$hash", codeHash),
                ("$service", service));
        }

        /// <summary>
        /// SQLite integers arrive as long, so the pattern fails only when there is no row, which
        /// gives null. The cast to int fits because PutLink takes the user id as an int.
        /// </summary>
        public int? FindLinkedUser(string service, long externalId) =>
            Run(
                command => command.ExecuteScalar() is long id ? (int)id : (int?)null,
                "SELECT user_id FROM account_link WHERE service = $service AND external_id = $external",
                ("$service", service),
                ("$external", externalId));

        public long? FindLinkedAccount(string service, int userId) =>
            Run(
                command => command.ExecuteScalar() is long id ? id : (long?)null,
                "SELECT external_id FROM account_link WHERE service = $service AND user_id = $user",
                ("$service", service),
                ("$user", userId));

        /// <summary>
        /// Makes this pair the only link of both sides within the service, replacing whatever
        /// either had before.
        /// </summary>
        public void PutLink(string service, long externalId, int userId)
        {
            // Up to two rows can stand in the way. With A linked to player 1 and B to player 2,
            // linking A to player 2 must remove both, or the insert below would break a key;
            // player 1 and B end up unlinked.
            Run(
                command => command.ExecuteNonQuery(),
                "DELETE FROM account_link WHERE service = $service AND (external_id = $external OR user_id = $user)",
                ("$service", service),
                ("$external", externalId),
                ("$user", userId));
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO account_link (service, external_id, user_id) VALUES ($service, $external, $user)",
                ("$service", service),
                ("$external", externalId),
                ("$user", userId));
        }

        /// <summary>
        /// True when a link was there to remove; the key on service and user allows at most one.
        /// </summary>
        public bool DeleteLink(string service, int userId) =>
            Run(
                command => command.ExecuteNonQuery() == 1,
                "DELETE FROM account_link WHERE service = $service AND user_id = $user",
                ("$service", service),
                ("$user", userId));

        /// <summary>
        /// The key is user and service, so a newer authorisation replaces the older one, even for a
        /// different external id.
        /// </summary>
        public void PutAuthorisation(int userId, string service, long externalId, long expiresAt) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT OR REPLACE INTO account_authorisation (user_id, service, external_id, expires_at) VALUES ($user, $service, $external, $expires)",
                ("$user", userId),
                ("$service", service),
                ("$external", externalId),
                ("$expires", expiresAt));

        /// <summary>
        /// Reading does not use the authorisation up. An expired row stays in the table but is
        /// passed over here, and one expiring exactly at now still counts.
        /// </summary>
        public long? FindAuthorisation(int userId, string service, long now) =>
            Run(
                command => command.ExecuteScalar() is long id ? id : (long?)null,
                "SELECT external_id FROM account_authorisation WHERE user_id = $user AND service = $service AND expires_at >= $now",
                ("$user", userId),
                ("$service", service),
                ("$now", now));
    }
}
