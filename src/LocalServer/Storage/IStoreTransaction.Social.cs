namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>
    /// The players, other than the one excepted, whose text field of a table's row holds the part as it is written
    /// (no character is a wildcard), lowest user id first, at most as many as the limit.
    /// </summary>
    IReadOnlyList<int> FindPlayersWhoseFieldHolds(string table, long key, string field, string part, int exceptUserId, int limit);
}
