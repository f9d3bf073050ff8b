namespace LocalServer;

/// <summary>What a client needs to talk to this server: the values of its server configuration.</summary>
/// <remarks><see cref="ToString"/> names only the endpoint, so the keys never reach a log by accident.</remarks>
public sealed class ClientSettings
{
    /// <summary>The environment variables the client reads each value from, by property name.</summary>
    public static readonly IReadOnlyDictionary<string, string> EnvironmentNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [nameof(ServerEndpoint)] = "GAME_SERVER_ENDPOINT",
        [nameof(StartupKey)] = "GAME_STARTUP_KEY",
        [nameof(CipherKey)] = "GAME_CIPHER_KEY",
        [nameof(RsaPublicKey)] = "GAME_RSA_PUBLIC_KEY",
    };

    /// <summary>The base address: origin and path prefix, no trailing slash.</summary>
    public required string ServerEndpoint { get; init; }

    /// <summary>The start-up key text; the client signs with its UTF-8 bytes.</summary>
    public required string StartupKey { get; init; }

    /// <summary>The master-database key, written x' followed by 64 upper-case hex digits and '.</summary>
    public required string CipherKey { get; init; }

    /// <summary>The server's RSA public key as an XML key value (RSAKeyValue with Modulus and Exponent).</summary>
    public required string RsaPublicKey { get; init; }

    /// <summary>
    /// One export line per setting, for the shell a client is started from; no value holds a double quote, dollar,
    /// backquote or backslash, so the double quotes keep each value whole.
    /// </summary>
    /// <remarks>Holds the keys in the clear: for the terminal of the person running the server, never a log.</remarks>
    public IEnumerable<string> EnvironmentLines() =>
        new (string Name, string Value)[] { (nameof(ServerEndpoint), ServerEndpoint), (nameof(StartupKey), StartupKey), (nameof(CipherKey), CipherKey), (nameof(RsaPublicKey), RsaPublicKey) }
            .Select(setting => $"export {EnvironmentNames[setting.Name]}=\"{setting.Value}\"");

    /// <inheritdoc/>
    public override string ToString() => $"ClientSettings {{ ServerEndpoint = {ServerEndpoint} }}";
}
