namespace LocalServer.Storage;

/// <summary>What the stand-in outside accounts keep of their own: achievement states, best scores, saved games and posts.</summary>
internal partial interface IStoreTransaction
{
    /// <summary>The outside account's records of the kind, by key, in key order.</summary>
    IReadOnlyList<(string Key, string Value)> IdentityRecords(string service, long externalId, string kind);

    /// <summary>Sets one record of the outside account, replacing the one under the same key.</summary>
    void PutIdentityRecord(string service, long externalId, string kind, string key, string value);
}
