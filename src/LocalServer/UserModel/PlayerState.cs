using System.Text.Json.Nodes;
using LocalServer.Storage;

namespace LocalServer.UserModel;

/// <summary>
/// One player's stored rows inside one transaction: reads them, changes them and answers the changed rows as the
/// partial user model the client merges.
/// </summary>
/// <remarks>Every read and write names this player's user id, so a request can reach no other player's rows.</remarks>
internal sealed class PlayerState(IStoreTransaction store, int userId)
{
    private readonly List<StoredRow> _changed = [];
    private JsonObject? _status;

    /// <summary>The state of an account; one made before the server stored player state first gets the starter rows.</summary>
    public static PlayerState Open(IStoreTransaction store, int userId, long now)
    {
        if (store.FindRow(userId, LoginUserModel.StatusKey, 0) is null && store.FindPlayer(userId) is not null)
        {
            foreach (var row in StarterState.Rows(userId, now))
                store.PutRow(userId, row);
        }
        return new PlayerState(store, userId);
    }

    public int UserId => userId;

    /// <summary>The status row; change its fields, then <see cref="SaveStatus"/>.</summary>
    /// <exception cref="InvalidDataException">The player has no status row.</exception>
    public JsonObject Status => _status ??= store.FindRow(userId, LoginUserModel.StatusKey, 0)
        ?? throw new InvalidDataException($"Player {userId} has no status row.");

    /// <summary>The row under the key of a table, or null when the player holds none.</summary>
    public JsonObject? Find(string table, long key) => store.FindRow(userId, table, key);

    /// <summary>Stores the status row as it stands now.</summary>
    public void SaveStatus() => Put(new StoredRow(LoginUserModel.StatusKey, 0, Status));

    /// <summary>Adds or replaces a row.</summary>
    public void Put(StoredRow row)
    {
        store.PutRow(userId, row);
        _changed.RemoveAll(changed => changed.Table == row.Table && changed.Key == row.Key);
        _changed.Add(row);
    }

    /// <summary>Every stored row as the complete model of the login answer.</summary>
    public JsonObject FullModel() => LoginUserModel.Compose(store.Rows(userId));

    /// <summary>The rows changed so far: the status row when it changed, and each changed table with its changed rows.</summary>
    public JsonObject ChangedModel()
    {
        var model = new JsonObject();
        foreach (var row in _changed)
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
        return model;
    }
}
