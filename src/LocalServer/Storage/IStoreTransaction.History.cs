namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>Adds a line to the player's history.</summary>
    void RecordHistory(int userId, HistoryEntry entry);

    /// <summary>The player's lines of one type written at or after <paramref name="since"/>, newest first, <paramref name="take"/> of them after skipping <paramref name="skip"/>.</summary>
    IReadOnlyList<HistoryEntry> Histories(int userId, int historyType, long since, int skip, int take);

    /// <summary>How many lines of one type the player has written at or after <paramref name="since"/>.</summary>
    int CountHistories(int userId, int historyType, long since);

    /// <summary>The player's gains (or spendings) of a currency without kinds at or after <paramref name="since"/>, newest first, <paramref name="take"/> of them after skipping <paramref name="skip"/>.</summary>
    IReadOnlyList<CurrencyMovement> MovementsSince(int userId, int itemType, bool gained, long since, int skip, int take);

    /// <summary>How many gains (or spendings) of a currency without kinds the player has at or after <paramref name="since"/>.</summary>
    int CountMovementsSince(int userId, int itemType, bool gained, long since);
}
