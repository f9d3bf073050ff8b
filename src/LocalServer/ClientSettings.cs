namespace LocalServer;

/// <summary>What a client needs to talk to this server: the values of its server configuration.</summary>
/// <remarks><see cref="ToString"/> names only the endpoint, so the keys never reach a log by accident.</remarks>
public sealed class ClientSettings
{
    /// <summary>The base address: origin and path prefix, no trailing slash.</summary>
    public required string ServerEndpoint { get; init; }

    /// <summary>The start-up key text; the client signs with its UTF-8 bytes.</summary>
    public required string StartupKey { get; init; }

    /// <summary>The master-database key, written x' followed by 64 upper-case hex digits and '.</summary>
    public required string CipherKey { get; init; }

    /// <summary>The server's RSA public key as an XML key value (RSAKeyValue with Modulus and Exponent).</summary>
    public required string RsaPublicKey { get; init; }

    /// <inheritdoc/>
    public override string ToString() => $"ClientSettings {{ ServerEndpoint = {ServerEndpoint} }}";
}
