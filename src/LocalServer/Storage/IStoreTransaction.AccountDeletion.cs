namespace LocalServer.Storage;

internal partial interface IStoreTransaction
{
    /// <summary>Where the account's deletion stands; <see cref="AccountDeletion.None"/> when it was never applied for.</summary>
    AccountDeletion FindAccountDeletion(int userId);

    /// <summary>Records that the account's deletion is applied for.</summary>
    void ApplyAccountDeletion(int userId);

    /// <summary>Withdraws a pending application; a deletion already done stays done.</summary>
    void CancelAccountDeletion(int userId);

    /// <summary>Deletes the account with every row it holds and remembers that it is gone.</summary>
    void CompleteAccountDeletion(int userId);
}
