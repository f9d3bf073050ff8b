using Tolvane.DM;

namespace Tolvane.View.Title;

/// <summary>One outside service as the data recovery treats it: its manager's decision, the logouts of its client and its messages.</summary>
/// <remarks>
/// The logout runs on No in a recovery confirmation and before the already-linked and API-error messages; the
/// not-linked logout before the not-linked message. Either is null for none. Each message is a title and a text.
/// </remarks>
internal sealed record RecoveryService(
    string Name,
    Action? Logout,
    Action? NotLinkedLogout,
    Action<Action?, Action<DataLinkUserData, DataLinkUserData, Action<Action>>?, Action<DataLinkUserData, Action<Action>>?> ChangeUser,
    (string? Title, string? Message) Linked,
    (string? Title, string? Message) NotLinked,
    (string? Title, string? Message) LoginFailed,
    (string? Title, string? Message) ApiError);
