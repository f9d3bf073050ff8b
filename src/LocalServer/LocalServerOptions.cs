namespace LocalServer;

/// <summary>Settings of one local game server.</summary>
public sealed class LocalServerOptions
{
    /// <summary>The path prefix that the client's server endpoint ends with.</summary>
    public const string DefaultPathPrefix = "/ep6045";

    /// <summary>The directory that holds the server's key pair, its secrets and the player database.</summary>
    /// <remarks>Created owner-only on first start when missing.</remarks>
    public required string DataDirectory { get; init; }

    /// <summary>The path under which every endpoint is served; no trailing slash.</summary>
    public string PathPrefix { get; init; } = DefaultPathPrefix;

    /// <summary>The start-up key (16 letters and digits), or null to use the one kept in the data directory.</summary>
    /// <remarks>When neither exists a random key is made on first start and kept for later starts.</remarks>
    public string? StartupKey { get; init; }

    /// <summary>The master-database key (x' and 64 upper-case hex digits and '), or null to use the kept one.</summary>
    public string? CipherKey { get; init; }

    /// <summary>The master version announced when neither the settings nor the content name one.</summary>
    public const string NoMasterVersion = "1";

    /// <summary>
    /// The folder whose "static" subfolder holds the published master data (one folder per version), served under
    /// {prefix}/static/; null serves none.
    /// </summary>
    public string? ContentDirectory { get; init; }

    /// <summary>
    /// The master version every response announces; null announces the newest version published in
    /// <see cref="ContentDirectory"/>, or <see cref="NoMasterVersion"/> when there is none.
    /// </summary>
    public string? MasterVersion { get; init; }

    /// <summary>The latest version of the terms of use that the login answer announces.</summary>
    public int TermsOfUseVersion { get; init; } = 1;

    /// <summary>Whether the service check answers that the service has ended.</summary>
    public bool IsServiceEnded { get; init; }

    /// <summary>
    /// Whether the server offers <see cref="LocalGameServer.Controls"/> and the paths for tests only; never for a
    /// server that others reach.
    /// </summary>
    public bool WithTestControls { get; init; }

    /// <summary>Where each refused request is noted, one line naming its path and what was wrong; none by default.</summary>
    /// <remarks>Written from request threads, one whole line at a time.</remarks>
    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>The clock that stamps every response with the server time.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

}
