namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>The plays the player started of a live difficulty in a category since the moment given.</summary>
    int CountLivesSince(int userId, int liveDifficultyId, int category, long since);

    /// <summary>The sum of the field in the rows under one key over every stored player, kept as the rows change: one look-up, whatever the players.</summary>
    long SumOverPlayers(SummedField field, long key);
}
