namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>Adds a movement to the player's currency ledger.</summary>
    void RecordMovement(int userId, CurrencyMovement movement);

    /// <summary>The player's latest movements of one currency, newest first, at most <paramref name="limit"/>.</summary>
    IReadOnlyList<CurrencyMovement> Movements(int userId, int itemType, int? itemId, int limit);
}
