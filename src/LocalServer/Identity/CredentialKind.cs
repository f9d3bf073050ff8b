namespace LocalServer.Identity;

/// <summary>What a signed token of the identity service proves.</summary>
internal enum CredentialKind
{
    /// <summary>A short-lived proof of an outside account, sent to the game server.</summary>
    Credential,

    /// <summary>A longer-lived session of a client that keeps one, traded for fresh credentials.</summary>
    Session,
}
