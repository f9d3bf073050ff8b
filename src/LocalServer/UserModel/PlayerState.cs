using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace LocalServer.UserModel;

/// <summary>
/// One player's stored rows inside one transaction: reads them, changes them and answers the changed rows as the
/// partial user model the client merges.
/// </summary>
/// <remarks>Every read and write names this player's user id, so a request can reach no other player's rows.</remarks>
internal sealed class PlayerState
{
    private readonly IStoreTransaction _store;
    private readonly int _userId;
    private readonly List<StoredRow> _changed = [];
    private readonly List<(string Table, long Key)> _removed = [];

    private PlayerState(IStoreTransaction store, int userId, JsonObject status)
    {
        _store = store;
        _userId = userId;
        Status = status;
    }

    /// <summary>The state of an account; one made before the server stored player state first gets the starter rows.</summary>
    /// <exception cref="InvalidDataException">No account has the user id.</exception>
    public static PlayerState Open(IStoreTransaction store, int userId, long now)
    {
        if (store.FindRow(userId, LoginUserModel.StatusKey, 0) is { } status)
            return new PlayerState(store, userId, status);
        if (store.FindPlayer(userId) is null)
            throw new InvalidDataException($"No account has the user id {userId}.");
        return new PlayerState(store, userId, StarterState.Store(store, userId, now));
    }

    public int UserId => _userId;

    /// <summary>The status row; change its fields, then <see cref="SaveStatus"/>.</summary>
    public JsonObject Status { get; }

    /// <summary>The row under the key of a table, or null when the player holds none.</summary>
    public JsonObject? Find(string table, long key) => _store.FindRow(_userId, table, key);

    /// <summary>The player's rows of one table, in key order.</summary>
    public IEnumerable<StoredRow> RowsOf(string table) => _store.Rows(_userId).Where(row => row.Table == table).OrderBy(row => row.Key);

    /// <summary>The key a new row of a table gets: one above the largest the player holds, from 1.</summary>
    public long NextKey(string table) =>
        _store.Rows(_userId).Where(row => row.Table == table).Select(row => row.Key).DefaultIfEmpty(0).Max() + 1;

    /// <summary>Stores the status row as it stands now.</summary>
    public void SaveStatus() => Put(new StoredRow(LoginUserModel.StatusKey, 0, Status));

    /// <summary>Adds or replaces a row.</summary>
    public void Put(StoredRow row)
    {
        _store.PutRow(_userId, row);
        _changed.RemoveAll(changed => changed.Table == row.Table && changed.Key == row.Key);
        _removed.Remove((row.Table, row.Key));
        _changed.Add(row);
    }

    /// <summary>Drops a row; the changed model carries it as a null row, which the client merges as gone.</summary>
    public void Remove(string table, long key)
    {
        _store.DeleteRow(_userId, table, key);
        _changed.RemoveAll(changed => changed.Table == table && changed.Key == key);
        if (!_removed.Contains((table, key)))
            _removed.Add((table, key));
    }

    /// <summary>Records a movement of a paid-and-free currency in the player's ledger, in this transaction.</summary>
    public void Record(CurrencyMovement movement) => _store.RecordMovement(_userId, movement);

    /// <summary>Adds a line to the player's history, in this transaction.</summary>
    public void Record(HistoryEntry entry) => _store.RecordHistory(_userId, entry);

    /// <summary>Every stored row as the complete model of the login answer.</summary>
    public JsonObject FullModel() => LoginUserModel.Compose(_store.Rows(_userId));

    /// <summary>The rows changed so far: the status row when it changed, and each changed table with its changed rows.</summary>
    public JsonObject ChangedModel()
    {
        var model = new JsonObject();
        foreach (var row in _changed.Where(row => !ServerTables.Holds(row.Table)))
        {
            if (row.Table == LoginUserModel.StatusKey)
            {
                model[row.Table] = row.Row.DeepClone();
                continue;
            }
            if (model[row.Table] is not JsonArray table)
                model[row.Table] = table = [];
            LoginUserModel.Add(table, row);
        }
        foreach (var (tableKey, key) in _removed.Where(removed => !ServerTables.Holds(removed.Table)))
        {
            if (model[tableKey] is not JsonArray table)
                model[tableKey] = table = [];
            table.Add(key);
            table.Add(null);
        }
        return model;
    }
}
