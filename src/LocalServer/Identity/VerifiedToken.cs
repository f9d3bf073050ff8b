namespace LocalServer.Identity;

/// <summary>A token whose signature, service and lifetime were checked: the outside account it names and when it ends.</summary>
/// <remarks>Its uses are counted by <see cref="Hash"/>, the SHA-256 of the token.</remarks>
internal sealed record VerifiedToken(long ExternalId, long ExpiresAt, byte[] Hash);
