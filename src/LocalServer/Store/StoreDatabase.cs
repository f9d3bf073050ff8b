using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace LocalServer.Store;

/// <summary>The store's own SQLite file beside the player store: store accounts, purchases per account, kept answers, and the tokens granted or voided.</summary>
/// <remarks>One connection under one lock: every operation is a short transaction, so callers simply take turns.</remarks>
internal sealed class StoreDatabase : IDisposable
{
    public const string FileName = "store.db";

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS store_account (
            account_id INTEGER PRIMARY KEY AUTOINCREMENT,
            token_hash BLOB NOT NULL UNIQUE
        );
        CREATE TABLE IF NOT EXISTS store_purchase (
            token TEXT PRIMARY KEY,
            account_id INTEGER NOT NULL,
            product_id TEXT NOT NULL,
            item_type TEXT NOT NULL,
            order_id TEXT NOT NULL,
            package_name TEXT NOT NULL,
            game_account TEXT NULL,
            profile_id TEXT NULL,
            purchase_time INTEGER NOT NULL,
            pending INTEGER NOT NULL,
            consumed INTEGER NOT NULL,
            acknowledged INTEGER NOT NULL,
            auto_renewing INTEGER NOT NULL,
            expires_at INTEGER NOT NULL,
            renewals INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS store_purchase_account ON store_purchase (account_id);
        CREATE TABLE IF NOT EXISTS store_kept (
            account_id INTEGER NOT NULL,
            request_id TEXT NOT NULL,
            request_hash BLOB NOT NULL,
            payload TEXT NOT NULL,
            PRIMARY KEY (account_id, request_id)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS store_granted (
            token TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS store_voided (
            token TEXT PRIMARY KEY
        ) WITHOUT ROWID;
        """;

    private const string Columns =
        "token, account_id, product_id, item_type, order_id, package_name, game_account, profile_id, purchase_time, pending, consumed, acknowledged, auto_renewing, expires_at, renewals";

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public StoreDatabase(string dataDirectory)
    {
        SQLitePCL.Batteries_V2.Init();
        var path = Path.Combine(dataDirectory, FileName);
        OwnerOnlyFiles.EnsureFile(path);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        _ = Run(Schema);
    }

    /// <summary>Runs the work in one transaction; it commits when the work returns and rolls back when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public long CreateAccount(byte[] tokenHash) =>
        (long)Scalar("INSERT INTO store_account (token_hash) VALUES ($h) RETURNING account_id", ("$h", tokenHash))!;

    public long? FindAccount(byte[] tokenHash) => Scalar("SELECT account_id FROM store_account WHERE token_hash = $h", ("$h", tokenHash)) as long?;

    public (byte[] Hash, string Payload)? Kept(long account, string requestId)
    {
        using var command = Command("SELECT request_hash, payload FROM store_kept WHERE account_id = $a AND request_id = $r", ("$a", account), ("$r", requestId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ((byte[])reader[0], reader.GetString(1)) : null;
    }

    public void Keep(long account, string requestId, byte[] hash, string payload) => _ = Run(
        "INSERT INTO store_kept (account_id, request_id, request_hash, payload) VALUES ($a, $r, $h, $p)", ("$a", account), ("$r", requestId), ("$h", hash), ("$p", payload));

    public void Put(StorePurchase p) => _ = Run(
        $"""
        INSERT INTO store_purchase ({Columns}) VALUES ($t, $a, $pr, $it, $o, $pk, $g, $pf, $pt, $pe, $c, $ac, $ar, $e, $rn)
        ON CONFLICT (token) DO UPDATE SET purchase_time = $pt, pending = $pe, consumed = $c, acknowledged = $ac, auto_renewing = $ar, expires_at = $e, renewals = $rn
        """,
        ("$t", p.Token), ("$a", p.StoreAccount), ("$pr", p.ProductId), ("$it", p.ItemType), ("$o", p.FirstOrderId), ("$pk", p.PackageName), ("$g", p.AccountId),
        ("$pf", p.ProfileId), ("$pt", p.PurchaseTimeMilliseconds), ("$pe", p.IsPending), ("$c", p.IsConsumed), ("$ac", p.IsAcknowledged), ("$ar", p.AutoRenewing),
        ("$e", p.ExpiresAt), ("$rn", p.Renewals));

    public StorePurchase? Find(string token) => Select("WHERE token = $t", ("$t", token)).FirstOrDefault();

    /// <summary>Every purchase of every account, oldest first.</summary>
    public List<StorePurchase> All() => Select("ORDER BY rowid");

    /// <summary>The account's purchases, oldest first.</summary>
    public List<StorePurchase> Of(long account) => Select("WHERE account_id = $a ORDER BY rowid", ("$a", account));

    public bool IsGranted(string token) => Scalar("SELECT 1 FROM store_granted WHERE token = $t", ("$t", token)) is not null;

    /// <summary>Marks the token granted; false when it was granted before.</summary>
    public bool MarkGranted(string token, long userId) => Run("INSERT OR IGNORE INTO store_granted (token, user_id) VALUES ($t, $u)", ("$t", token), ("$u", userId)) == 1;

    /// <summary>Marks the token's sale reversed; false when it was reversed before.</summary>
    public bool MarkVoided(string token) => Run("INSERT OR IGNORE INTO store_voided (token) VALUES ($t)", ("$t", token)) == 1;

    public void Dispose() => _connection.Dispose();

    private List<StorePurchase> Select(string where, params (string, object?)[] values)
    {
        using var command = Command($"SELECT {Columns}, EXISTS (SELECT 1 FROM store_voided v WHERE v.token = store_purchase.token) FROM store_purchase {where}", values);
        using var reader = command.ExecuteReader();
        List<StorePurchase> found = [];
        while (reader.Read())
        {
            found.Add(new StorePurchase(
                reader.GetString(0), reader.GetInt64(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5),
                reader.IsDBNull(6) ? null : reader.GetString(6), reader.IsDBNull(7) ? null : reader.GetString(7), reader.GetInt64(8),
                reader.GetBoolean(9), reader.GetBoolean(10), reader.GetBoolean(11), reader.GetBoolean(12), reader.GetInt64(13), reader.GetInt32(14), reader.GetBoolean(15)));
        }

        return found;
    }

    private object? Scalar(string sql, params (string, object?)[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private int Run(string sql, params (string, object?)[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
