namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>The plays the player started of a live difficulty in a category since the moment given.</summary>
    int CountLivesSince(int userId, int liveDifficultyId, int category, long since);

    /// <summary>The sum of an integer field of one row key of a table over every stored player.</summary>
    long SumOverPlayers(string table, long key, string field);
}
