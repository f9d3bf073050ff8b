using System.Text.Json.Nodes;

namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>Every stored player's row of one key of a table, with the player's user id, by user id.</summary>
    IReadOnlyList<(int UserId, JsonObject Row)> RowsOverPlayers(string table, long key);
}
