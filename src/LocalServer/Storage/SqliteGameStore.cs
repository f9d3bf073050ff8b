using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using LocalServer.Rules;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>The game store in one SQLite file: accounts, the server's secrets, player rows and kept answers.</summary>
/// <remarks>
/// One connection serves every write transaction in turn: concurrent requests queue here, waiting without holding a
/// thread, instead of meeting "database is locked"; another process on the same file is waited for. Work that only
/// reads runs beside it on read-only connections, each transaction on the last commit as it began. The file is created owner-only:
/// it holds passwords and session keys, which the server needs in the clear to check digests. The write-ahead log
/// is synchronised at checkpoints, so a power cut may lose the last commits but never leaves a torn one.
/// </remarks>
internal sealed partial class SqliteGameStore : IGameStore
{
    /// <summary>How long an answer is kept for retries: at least the day the client may retry over.</summary>
    public static readonly TimeSpan AnswerRetention = TimeSpan.FromDays(2);

    private const int BusyTimeoutMilliseconds = 30_000;

    private static readonly string Schema = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS player (
            user_id INTEGER PRIMARY KEY,
            password BLOB NOT NULL,
            auth_count INTEGER NOT NULL DEFAULT 0,
            session_key BLOB NULL,
            session_started_at INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS server_secret (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_row (
            user_id INTEGER NOT NULL,
            table_key TEXT NOT NULL,
            row_key INTEGER NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (user_id, table_key, row_key)
        ) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS kept_answer (
            user_id INTEGER NOT NULL,
            request_id TEXT NOT NULL,
            request_hash BLOB NOT NULL,
            payload TEXT NOT NULL,
            kept_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, request_id)
        ) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS kept_answer_age ON kept_answer (kept_at);
        CREATE TABLE IF NOT EXISTS live_play (
            transaction_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            live_difficulty_id INTEGER NOT NULL,
            user_deck_id INTEGER NULL,
            live_point INTEGER NOT NULL,
            started_at INTEGER NOT NULL,
            live_status INTEGER NULL,
            live_result TEXT NULL,
            recovery_count INTEGER NOT NULL DEFAULT 0,
            unpaid_recovery_count INTEGER NOT NULL DEFAULT 0,
            live_category INTEGER NOT NULL DEFAULT 1,
            event_id INTEGER NULL,
            card_ids TEXT NULL,
            supporter_user_id INTEGER NULL,
            supporter_leader_skill_id INTEGER NULL,
            supporter_leader_skill_level INTEGER NULL
        );
        CREATE TABLE IF NOT EXISTS subscription_lp (
            user_id INTEGER PRIMARY KEY,
            active INTEGER NOT NULL,
            last_received_at INTEGER NOT NULL
        );
        """;

    // A player's plays of a live since a moment, counted without reading other players' plays.
    private const string LivePlayIndex = "CREATE INDEX IF NOT EXISTS live_play_user ON live_play (user_id, live_difficulty_id, live_category, started_at)";

    private static readonly ImmutableArray<(string Table, string Name, string Definition)> LaterColumns =
    [
        ("live_play", "live_status", "INTEGER NULL"),
        ("live_play", "live_result", "TEXT NULL"),
        ("live_play", "recovery_count", "INTEGER NOT NULL DEFAULT 0"),
        ("live_play", "unpaid_recovery_count", "INTEGER NOT NULL DEFAULT 0"),
        // Plays stored before their kind was kept could only be permanent ones.
        ("live_play", "live_category", "INTEGER NOT NULL DEFAULT 1"),
        // Plays stored before these were kept had no event, no formation to reward and no supporter.
        ("live_play", "event_id", "INTEGER NULL"),
        ("live_play", "card_ids", "TEXT NULL"),
        ("live_play", "supporter_user_id", "INTEGER NULL"),
        // Plays stored before the lent skill was kept name none.
        ("live_play", "supporter_leader_skill_id", "INTEGER NULL"),
        ("live_play", "supporter_leader_skill_level", "INTEGER NULL"),
        // Sessions begun before their start was kept count as too old for a request without its own time.
        ("player", "session_started_at", "INTEGER NOT NULL DEFAULT 0"),
        // Presents stored before their content was kept have none: they count and list nowhere.
        ("present", "item_type", "INTEGER NULL"),
        ("present", "item_id", "INTEGER NULL"),
        ("present", "item_grade", "INTEGER NULL"),
        ("present", "amount", "INTEGER NULL"),
        ("present", "route_type", "INTEGER NULL"),
        ("present", "param_server", "TEXT NULL"),
        ("present", "param_client", "TEXT NULL"),
        ("present", "posted_at", "INTEGER NULL"),
    ];

    /// <summary>The range new user ids are drawn from: every nine-digit number.</summary>
    private const int LowestUserId = 100_000_000;
    private const int HighestUserId = 999_999_999;

    /// <summary>The read-only requests answered at once beside the writer: more than a desktop's clients send together; others wait for a reader.</summary>
    private const int ReaderCount = 4;

    // SQLite's result code for a write tried on a connection opened read-only.
    private const int ReadOnlyError = 8;

    private readonly Transaction _writer;
    // The one writer queue: a transaction runs only while it holds the gate.
    private readonly SemaphoreSlim _gate = new(1, 1);
    // Readers never wait for the writer: the write-ahead log lets them read the last commit while it writes.
    private readonly ConcurrentStack<Transaction> _readers = new();
    private readonly SemaphoreSlim _readerSlots = new(ReaderCount, ReaderCount);
    private readonly ImmutableArray<Transaction> _connections;
    private readonly ImmutableArray<string> _copyStatements;

    static SqliteGameStore()
    {
        // The client opens its encrypted databases through the same process-wide provider.
        SQLitePCL.Batteries_V2.Init();
    }

    public SqliteGameStore(string path, ServerClock clock)
    {
        OwnerOnlyFiles.EnsureFile(path);
        Clock = clock;
        _writer = Open(path, SqliteOpenMode.ReadWriteCreate);
        Run(command => command.ExecuteNonQuery(), Schema);
        Run(command => command.ExecuteNonQuery(), AccountLinkSchema);
        Run(command => command.ExecuteNonQuery(), IdentityRecordSchema);
        Run(command => command.ExecuteNonQuery(), PresentSchema);
        Run(command => command.ExecuteNonQuery(), LedgerSchema);
        Run(command => command.ExecuteNonQuery(), HistorySchema);
        Run(command => command.ExecuteNonQuery(), AccountDeletionSchema);
        AddLaterColumns();
        // It names columns that a database older than them gets only above.
        Run(command => command.ExecuteNonQuery(), LivePlayIndex);
        KeepTotals();
        _copyStatements = CopyStatements();
        for (var k = 0; k < ReaderCount; k++)
            _readers.Push(Open(path, SqliteOpenMode.ReadOnly));
        _connections = [_writer, .. _readers];
    }

    public ServerClock Clock { get; }

    public async Task<T> TransactAsync<T>(Func<IStoreTransaction, T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            return RunTransaction(_writer, "BEGIN IMMEDIATE", work);
        }
        finally
        {
            _gate.Release();
        }
    }

    public T Transact<T>(Func<IStoreTransaction, T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _gate.Wait();
        try
        {
            return RunTransaction(_writer, "BEGIN IMMEDIATE", work);
        }
        finally
        {
            _gate.Release();
        }
    }

    public async Task<T> ReadAsync<T>(Func<IStoreTransaction, T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        await _readerSlots.WaitAsync().ConfigureAwait(false);
        // A slot held leaves at least one reader on the stack.
        _readers.TryPop(out var reader);
        try
        {
            return RunTransaction(reader!, "BEGIN", work);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == ReadOnlyError)
        {
            // The work writes after all: undone above, it runs again from the start in the writer's turn.
        }
        finally
        {
            _readers.Push(reader!);
            _readerSlots.Release();
        }

        return await TransactAsync(work).ConfigureAwait(false);
    }

    public void Dispose()
    {
        _gate.Wait();
        for (var k = 0; k < ReaderCount; k++)
            _readerSlots.Wait();
        foreach (var connection in _connections)
            connection.Close();
        _gate.Dispose();
        _readerSlots.Dispose();
    }

    /// <summary>Counts the steps SQLite takes on every connection of the store until the count is disposed.</summary>
    /// <remarks>
    /// SQLite calls its progress handler as a statement moves from one row or index entry to the next, so the count
    /// follows the rows read, not the time taken (see <see cref="StepCount"/>). For tests of how work grows with the
    /// stored players; one count at a time.
    /// </remarks>
    internal StepCount CountSteps()
    {
        var count = new StepCount(() =>
        {
            foreach (var connection in _connections)
                connection.CountSteps(null);
        });
        foreach (var connection in _connections)
            connection.CountSteps(count);
        return count;
    }

    private static T RunTransaction<T>(Transaction transaction, string begin, Func<IStoreTransaction, T> work)
    {
        transaction.Run(command => command.ExecuteNonQuery(), begin);
        try
        {
            var result = work(transaction);
            transaction.Run(command => command.ExecuteNonQuery(), "COMMIT");
            return result;
        }
        catch
        {
            transaction.RollBackIfOpen();
            throw;
        }
    }

    private Transaction Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = mode }.ToString());
        connection.Open();
        var transaction = new Transaction(this, connection);
        transaction.Run(command => command.ExecuteNonQuery(), $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
        return transaction;
    }

    /// <summary>Caps the file at its present size plus the pages given, as a disk with that little room left would.</summary>
    /// <remarks>For tests of a full disk; a later call with more pages lifts the cap.</remarks>
    internal void LimitRoom(int pages)
    {
        _gate.Wait();
        try
        {
            var used = Run(command => Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture), "PRAGMA page_count");
            Run(command => command.ExecuteNonQuery(), $"PRAGMA max_page_count = {used + pages}");
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>A database written before plays could end or kept their kind, sessions their start or presents their content, gets the columns added since.</summary>
    private void AddLaterColumns()
    {
        var columns = Run(
            command =>
            {
                var names = new HashSet<(string, string)>();
                using var reader = command.ExecuteReader();
                while (reader.Read())
                    names.Add((reader.GetString(0), reader.GetString(1)));
                return names;
            },
            "SELECT 'live_play', name FROM pragma_table_info('live_play') UNION ALL SELECT 'player', name FROM pragma_table_info('player') UNION ALL SELECT 'present', name FROM pragma_table_info('present')");
        foreach (var (table, name, definition) in LaterColumns)
        {
            if (!columns.Contains((table, name)))
                Run(command => command.ExecuteNonQuery(), $"ALTER TABLE {table} ADD COLUMN {name} {definition}");
        }
    }

    /// <summary>One statement on the writer; called only by the holder of the gate (or the constructor, before any other use).</summary>
    private T Run<T>(Func<SqliteCommand, T> run, string sql, params (string Name, object Value)[] parameters) => _writer.Run(run, sql, parameters);

    /// <summary>The statements of a transaction on one connection: the writer while the store's gate is held, or a reader it lends.</summary>
    private sealed partial class Transaction(SqliteGameStore store, SqliteConnection connection) : IStoreTransaction
    {
        public string? GetSecret(string name) =>
            Run(command => command.ExecuteScalar() as string, "SELECT value FROM server_secret WHERE name = $name", ("$name", name));

        public void SetSecret(string name, string value) =>
            Run(command => command.ExecuteNonQuery(), "INSERT OR REPLACE INTO server_secret (name, value) VALUES ($name, $value)", ("$name", name), ("$value", value));

        public int CreatePlayer(byte[] password)
        {
            // Drawn at random, so that one id tells nothing of the others; a draw already taken is drawn again.
            while (true)
            {
                var userId = RandomNumberGenerator.GetInt32(LowestUserId, HighestUserId + 1);
                var added = Run(
                    command => command.ExecuteNonQuery(),
                    "INSERT OR IGNORE INTO player (user_id, password) VALUES ($id, $password)",
                    ("$id", userId),
                    ("$password", password));
                if (added == 1)
                    return userId;
            }
        }

        public PlayerRecord? FindPlayer(int userId) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    if (!reader.Read())
                        return null;
                    var sessionKey = reader.IsDBNull(2) ? null : (byte[])reader.GetValue(2);
                    return new PlayerRecord(userId, (byte[])reader.GetValue(0), reader.GetInt32(1), sessionKey, reader.GetInt64(3));
                },
                "SELECT password, auth_count, session_key, session_started_at FROM player WHERE user_id = $id",
                ("$id", userId));

        public bool TryStartSession(int userId, int authCount, byte[] sessionKey) =>
            Run(
                command => command.ExecuteNonQuery() == 1,
                "UPDATE player SET auth_count = $count, session_key = $key, session_started_at = $now WHERE user_id = $id AND auth_count < $count",
                ("$id", userId),
                ("$count", authCount),
                ("$key", sessionKey),
                ("$now", store.Clock.UnixSeconds));

        public IReadOnlyList<StoredRow> Rows(int userId) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var rows = new List<StoredRow>();
                    while (reader.Read())
                        rows.Add(new StoredRow(reader.GetString(0), reader.GetInt64(1), ParseRow(reader.GetString(2))));
                    return rows;
                },
                "SELECT table_key, row_key, body FROM player_row WHERE user_id = $id ORDER BY table_key, row_key",
                ("$id", userId));

        public JsonObject? FindRow(int userId, string table, long key) =>
            Run(
                command => command.ExecuteScalar() is string body ? ParseRow(body) : null,
                "SELECT body FROM player_row WHERE user_id = $id AND table_key = $table AND row_key = $key",
                ("$id", userId),
                ("$table", table),
                ("$key", key));

        public void PutRow(int userId, StoredRow row) =>
            Run(
                command => command.ExecuteNonQuery(),
                // An update, not a replace: a replace deletes without the triggers that keep the totals.
                "INSERT INTO player_row (user_id, table_key, row_key, body) VALUES ($id, $table, $key, $body) ON CONFLICT (user_id, table_key, row_key) DO UPDATE SET body = excluded.body",
                ("$id", userId),
                ("$table", row.Table),
                ("$key", row.Key),
                ("$body", row.Row.ToJsonString()));

        public void DeleteRow(int userId, string table, long key) =>
            Run(
                command => command.ExecuteNonQuery(),
                "DELETE FROM player_row WHERE user_id = $id AND table_key = $table AND row_key = $key",
                ("$id", userId),
                ("$table", table),
                ("$key", key));

        public int StartLive(int userId, LivePlay play) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "INSERT INTO live_play (user_id, live_category, live_difficulty_id, user_deck_id, live_point, started_at, event_id, card_ids, supporter_user_id, supporter_leader_skill_id, supporter_leader_skill_level) VALUES ($id, $category, $live, $deck, $points, $now, $event, $cards, $supporter, $skill, $skillLevel) RETURNING transaction_id",
                ("$id", userId),
                ("$category", (int)play.Category),
                ("$live", play.LiveDifficultyId),
                ("$deck", (object?)play.UserDeckId ?? DBNull.Value),
                ("$points", play.LivePoint),
                ("$now", play.StartedAt),
                ("$event", (object?)play.EventId ?? DBNull.Value),
                ("$cards", string.Join(',', play.CardIds)),
                ("$supporter", (object?)play.SupporterUserId ?? DBNull.Value),
                ("$skill", (object?)play.SupporterLeaderSkillId ?? DBNull.Value),
                ("$skillLevel", (object?)play.SupporterLeaderSkillLevel ?? DBNull.Value));

        public SubscriptionLp? FindSubscription(int userId) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return reader.Read() ? new SubscriptionLp(reader.GetInt64(0) != 0, reader.GetInt64(1)) : null;
                },
                "SELECT active, last_received_at FROM subscription_lp WHERE user_id = $id",
                ("$id", userId));

        public void PutSubscription(int userId, SubscriptionLp subscription) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT OR REPLACE INTO subscription_lp (user_id, active, last_received_at) VALUES ($id, $active, $last)",
                ("$id", userId),
                ("$active", subscription.Active ? 1 : 0),
                ("$last", subscription.LastReceivedAt));

        public LiveRecord? FindLive(int userId, int transactionId) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return reader.Read()
                        ? new LiveRecord(
                            new LivePlay((LiveCategory)reader.GetInt32(7), reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3))
                            {
                                EventId = reader.IsDBNull(8) ? null : reader.GetInt32(8),
                                CardIds = reader.IsDBNull(9) ? [] : CardIdList(reader.GetString(9)),
                                SupporterUserId = reader.IsDBNull(10) ? null : reader.GetInt32(10),
                                SupporterLeaderSkillId = reader.IsDBNull(11) ? null : reader.GetInt32(11),
                                SupporterLeaderSkillLevel = reader.IsDBNull(12) ? null : reader.GetInt32(12),
                            },
                            reader.IsDBNull(4) ? null : reader.GetInt32(4),
                            reader.GetInt32(5),
                            reader.GetInt32(6))
                        : null;
                },
                "SELECT live_difficulty_id, user_deck_id, live_point, started_at, live_status, recovery_count, unpaid_recovery_count, live_category, event_id, card_ids, supporter_user_id, supporter_leader_skill_id, supporter_leader_skill_level FROM live_play WHERE transaction_id = $transaction AND user_id = $id",
                ("$transaction", transactionId),
                ("$id", userId));

        public void CloseLive(int transactionId, int status, string? liveResult) =>
            Run(
                command => command.ExecuteNonQuery(),
                "UPDATE live_play SET live_status = $status, live_result = $result WHERE transaction_id = $transaction",
                ("$transaction", transactionId),
                ("$status", status),
                ("$result", (object?)liveResult ?? DBNull.Value));

        public void SaveLiveRecoveries(int transactionId, int total, int unreported) =>
            Run(
                command => command.ExecuteNonQuery(),
                "UPDATE live_play SET recovery_count = $total, unpaid_recovery_count = $unpaid WHERE transaction_id = $transaction",
                ("$transaction", transactionId),
                ("$total", total),
                ("$unpaid", unreported));

        public KeptAnswer? FindAnswer(int userId, string requestId) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return reader.Read() ? new KeptAnswer((byte[])reader.GetValue(0), reader.GetString(1)) : null;
                },
                "SELECT request_hash, payload FROM kept_answer WHERE user_id = $id AND request_id = $request",
                ("$id", userId),
                ("$request", requestId));

        public void KeepAnswer(int userId, string requestId, KeptAnswer answer)
        {
            var now = store.Clock.UnixSeconds;
            Run(
                command => command.ExecuteNonQuery(),
                "DELETE FROM kept_answer WHERE kept_at < $oldest",
                ("$oldest", now - (long)AnswerRetention.TotalSeconds));
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO kept_answer (user_id, request_id, request_hash, payload, kept_at) VALUES ($id, $request, $hash, $payload, $now)",
                ("$id", userId),
                ("$request", requestId),
                ("$hash", answer.RequestHash),
                ("$payload", answer.Payload),
                ("$now", now));
        }

        private static List<int> CardIdList(string text) =>
            [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture))];

        private static JsonObject ParseRow(string body) =>
            JsonNode.Parse(body) as JsonObject ?? throw new InvalidDataException("A stored player row is not a JSON object.");
    }
}
