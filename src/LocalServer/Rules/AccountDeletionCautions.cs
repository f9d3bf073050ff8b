using LocalServer.Endpoints;
using LocalServer.Endpoints.Settings;
using LocalServer.Faults;
using LocalServer.Storage;

namespace LocalServer.Rules;

/// <summary>The cautions a player on the way out gets instead of answers: the pending application, or the deletion done.</summary>
internal static class AccountDeletionCautions
{
    public const int PendingCautionType = 5;
    public const int DeletedCautionType = 6;

    private const int LoginOccurredType = 2;

    /// <summary>The paths a pending application still answers: applying again and withdrawing.</summary>
    private static readonly IReadOnlySet<string> OpenWhilePending = new HashSet<string>(
        [ApplyToDeleteAccountEndpoint.PathName, CautionAcknowledgementEndpoint.CancelToDeleteAccountPath],
        StringComparer.Ordinal);

    /// <summary>The caution of a deleted account, or null; asked before the signature, as a deleted account has no key left.</summary>
    public static Fault? Deleted(IStoreTransaction transaction, int? userId) =>
        userId is { } id && transaction.FindAccountDeletion(id) == AccountDeletion.Deleted
            ? Fault.Caution(DeletedCautionType, LoginOccurredType, "このアカウントは削除されました。")
            : null;

    /// <summary>The caution of a pending application, or null; asked once the request is known to come from the player.</summary>
    public static Fault? Pending(IStoreTransaction transaction, string path, int? userId) =>
        userId is { } id && !OpenWhilePending.Contains(path) && transaction.FindAccountDeletion(id) == AccountDeletion.Pending
            ? Fault.Caution(PendingCautionType, LoginOccurredType, "アカウント削除を申請中です。申請を取り消すとゲームを続けられます。")
            : null;
}
