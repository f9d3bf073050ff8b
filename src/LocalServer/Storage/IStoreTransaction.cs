using System.Text.Json.Nodes;

namespace LocalServer.Storage;

/// <summary>What one transaction of an <see cref="IGameStore"/> reads and writes.</summary>
/// <remarks>Player rows are the elements of the user-model tables the wire defines, one stored row per element.</remarks>
internal partial interface IStoreTransaction
{
    string? GetSecret(string name);

    void SetSecret(string name, string value);

    /// <summary>Adds an account without rows and returns its user id: nine digits, drawn at random among those not taken.</summary>
    int CreatePlayer(byte[] password);

    /// <summary>The account, or null for an unknown user id.</summary>
    PlayerRecord? FindPlayer(int userId);

    /// <summary>Accepts a login counter above the last one accepted and installs the new session key, begun now.</summary>
    bool TryStartSession(int userId, int authCount, byte[] sessionKey);

    /// <summary>Every row of the player, by table and key.</summary>
    IReadOnlyList<StoredRow> Rows(int userId);

    /// <summary>The row, or null when the player holds none under the key.</summary>
    JsonObject? FindRow(int userId, string table, long key);

    /// <summary>Adds or replaces a row of the player.</summary>
    void PutRow(int userId, StoredRow row);

    /// <summary>Drops a row of the player; nothing happens when the player holds none under the key.</summary>
    void DeleteRow(int userId, string table, long key);

    /// <summary>Records a play the player starts and returns its transaction id, counted from 1 over all players.</summary>
    int StartLive(int userId, LivePlay play);

    /// <summary>The player's subscription, or null when the player never had one.</summary>
    SubscriptionLp? FindSubscription(int userId);

    /// <summary>Adds or replaces the player's subscription.</summary>
    void PutSubscription(int userId, SubscriptionLp subscription);

    /// <summary>A play of the player with how it ended, or null when the player started none under the transaction id.</summary>
    LiveRecord? FindLive(int userId, int transactionId);

    /// <summary>Ends a play with its status and, when given, the result as received.</summary>
    void CloseLive(int transactionId, int status, string? liveResult);

    /// <summary>Sets the continues of a play: all granted and those charged but not yet reported in a status row.</summary>
    void SaveLiveRecoveries(int transactionId, int total, int unreported);

    /// <summary>The answer kept for a request of the player, or null.</summary>
    KeptAnswer? FindAnswer(int userId, string requestId);

    /// <summary>Keeps the answer to a request, and drops the answers kept longer than the retention.</summary>
    void KeepAnswer(int userId, string requestId, KeptAnswer answer);
}
