using LocalServer.Storage;

namespace LocalServer.Protocol;

/// <summary>
/// Which key a request must be signed with. Without a user id in the query: the start-up key. With one:
/// that account's password for the login, its current session key for everything else.
/// </summary>
internal sealed class SigningKeys(ServerSecrets secrets)
{
    public const string LoginPath = "/login/login";

    /// <summary>
    /// The paths signed with the start-up key even when a user id is given: the caution acknowledgements and the
    /// account look-ups that run before a login (a logged-in client sends them under the start-up key as well).
    /// </summary>
    public static readonly IReadOnlySet<string> StartupKeyPaths = new HashSet<string>(
        [
            Endpoints.CautionAcknowledgementEndpoint.UpdateCautionPath,
            Endpoints.CautionAcknowledgementEndpoint.CancelToDeleteAccountPath,
            .. Endpoints.Account.AccountEndpoints.StartupKeyLookUpPaths,
        ],
        StringComparer.Ordinal);

    /// <summary>Whether a request to the path is signed with the session key of the user id given.</summary>
    public static bool IsSessionSigned(string path, int? userId) => userId is not null && path != LoginPath && !StartupKeyPaths.Contains(path);

    /// <summary>The key, or null when the account is unknown or has no session yet.</summary>
    public byte[]? KeyFor(IStoreTransaction store, string path, int? userId)
    {
        if (userId is not { } id || StartupKeyPaths.Contains(path))
            return secrets.StartupKey;
        var player = store.FindPlayer(id);
        return path == LoginPath ? player?.Password : player?.SessionKey;
    }
}
