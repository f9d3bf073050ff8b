using System.Collections.Frozen;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Storage;

namespace Wendrel;

/// <summary>
/// The deployment values of the server configuration, read from a settings file in the data directory with
/// environment overrides. Keys are never part of a message or of <see cref="ToString"/>.
/// </summary>
public sealed partial class ServerSettings
{
    /// <summary>The settings file's name inside the application's data directory.</summary>
    public const string FileName = "server-settings.json";

    /// <summary>The size of the server's RSA key, in bits, which a configured key must have.</summary>
    public const int RsaKeySize = 1024;

    /// <summary>The environment variables that override the file, by settings key.</summary>
    public static readonly IReadOnlyDictionary<string, string> EnvironmentNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [nameof(ServerEndpoint)] = "GAME_SERVER_ENDPOINT",
        [nameof(StartupKey)] = "GAME_STARTUP_KEY",
        [nameof(CipherKey)] = "GAME_CIPHER_KEY",
        [nameof(RsaPublicKey)] = "GAME_RSA_PUBLIC_KEY",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The environment variables that override the outside services' settings of the file, by settings key.</summary>
    /// <remarks>Apart from <see cref="EnvironmentNames"/>: setting one of these does not stand for a server of its own.</remarks>
    public static readonly IReadOnlyDictionary<string, string> ServiceEnvironmentNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [nameof(BacktraceServerUrl)] = "GAME_BACKTRACE_SERVER_URL",
        [nameof(AppsFlyerDevKey)] = "GAME_APPSFLYER_DEV_KEY",
        [nameof(AppsFlyerAppID)] = "GAME_APPSFLYER_APP_ID",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The build label when the settings name none.</summary>
    public const string DefaultBuildId = "android H 964";

    private const string PathPrefix = "/ep6045";

    /// <summary>The game server's base address: an origin followed by "/ep6045", no trailing slash.</summary>
    public required string ServerEndpoint { get; init; }

    /// <summary>The start-up key: 16 letters and digits.</summary>
    public required string StartupKey { get; init; }

    /// <summary>The key of the encrypted databases: x' followed by 64 upper-case hex digits and '.</summary>
    public required string CipherKey { get; init; }

    /// <summary>The server's RSA public key as an XML key value (RSAKeyValue with Modulus and Exponent).</summary>
    public required string RsaPublicKey { get; init; }

    /// <summary>The build label.</summary>
    public string BuildId { get; init; } = DefaultBuildId;

    /// <summary>The base address of the maker's account service; empty when none is set.</summary>
    public string NorvuIdEndpointUrl { get; init; } = string.Empty;

    /// <summary>The app's own URL scheme at the account service; empty when none is set.</summary>
    public string NorvuIdUrlScheme { get; init; } = string.Empty;

    /// <summary>The app's client id at the account service; empty when none is set.</summary>
    public string NorvuIdClientId { get; init; } = string.Empty;

    /// <summary>The address of the app's page in the platform's store.</summary>
    public string GooglePlayStoreUrl { get; init; } = string.Empty;

    /// <summary>
    /// The stand-in platform game-service account this desktop signs in as; empty (the default) leaves the service off.
    /// Only the account's name: its password is asked in the window, never kept.
    /// </summary>
    public string GameServiceProfile { get; init; } = string.Empty;

    /// <summary>
    /// The crash-report service's submission address: https://, at the service's host, with the path
    /// /norvu/TOKEN/json, TOKEN being 64 lower-case hex digits; empty when none is set. It holds a secret.
    /// </summary>
    public string BacktraceServerUrl { get; init; } = string.Empty;

    /// <summary>The attribution service's developer key, 22 letters and digits; empty when none is set. A secret.</summary>
    public string AppsFlyerDevKey { get; init; } = string.Empty;

    /// <summary>The application's package identifier at the attribution service; empty when none is set.</summary>
    public string AppsFlyerAppID { get; init; } = string.Empty;

    /// <summary>Reads the settings file of a data directory, then applies the environment overrides, then checks the forms.</summary>
    /// <param name="dataDirectory">The directory that holds <see cref="FileName"/>.</param>
    /// <param name="environment">Reads an environment variable; null for the process environment.</param>
    /// <exception cref="InvalidDataException">A value is missing or has the wrong form.</exception>
    public static ServerSettings Load(string dataDirectory, Func<string, string?>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        environment ??= Environment.GetEnvironmentVariable;
        var path = Path.Combine(dataDirectory, FileName);
        var values = ReadFile(path);
        foreach (var (key, variable) in EnvironmentNames.Concat(ServiceEnvironmentNames))
        {
            if (environment(variable) is { Length: > 0 } value)
            {
                values[key] = value;
            }
        }

        var settings = new ServerSettings
        {
            ServerEndpoint = Required(values, nameof(ServerEndpoint)),
            StartupKey = Required(values, nameof(StartupKey)),
            CipherKey = Required(values, nameof(CipherKey)),
            RsaPublicKey = Required(values, nameof(RsaPublicKey)),
            BuildId = Optional(values, nameof(BuildId)) ?? DefaultBuildId,
            NorvuIdEndpointUrl = Optional(values, nameof(NorvuIdEndpointUrl)) ?? string.Empty,
            NorvuIdUrlScheme = Optional(values, nameof(NorvuIdUrlScheme)) ?? string.Empty,
            NorvuIdClientId = Optional(values, nameof(NorvuIdClientId)) ?? string.Empty,
            GooglePlayStoreUrl = Optional(values, nameof(GooglePlayStoreUrl)) ?? string.Empty,
            GameServiceProfile = Optional(values, nameof(GameServiceProfile)) ?? string.Empty,
            BacktraceServerUrl = Optional(values, nameof(BacktraceServerUrl)) ?? string.Empty,
            AppsFlyerDevKey = Optional(values, nameof(AppsFlyerDevKey)) ?? string.Empty,
            AppsFlyerAppID = Optional(values, nameof(AppsFlyerAppID)) ?? string.Empty,
        };
        settings.Validate(key => (EnvironmentNames.TryGetValue(key, out var variable) || ServiceEnvironmentNames.TryGetValue(key, out variable)) && environment(variable) is { Length: > 0 }
            ? $"{key} from {variable}"
            : $"{key} in {path}");
        return settings;
    }

    /// <summary>Writes the settings file into a data directory, readable by the owning account only.</summary>
    public void Save(string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        Validate();
        Directory.CreateDirectory(dataDirectory);
        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [nameof(ServerEndpoint)] = ServerEndpoint,
            [nameof(StartupKey)] = StartupKey,
            [nameof(CipherKey)] = CipherKey,
            [nameof(RsaPublicKey)] = RsaPublicKey,
            [nameof(BuildId)] = BuildId,
            [nameof(NorvuIdEndpointUrl)] = NorvuIdEndpointUrl,
            [nameof(NorvuIdUrlScheme)] = NorvuIdUrlScheme,
            [nameof(NorvuIdClientId)] = NorvuIdClientId,
            [nameof(GooglePlayStoreUrl)] = GooglePlayStoreUrl,
            [nameof(GameServiceProfile)] = GameServiceProfile,
            [nameof(BacktraceServerUrl)] = BacktraceServerUrl,
            [nameof(AppsFlyerDevKey)] = AppsFlyerDevKey,
            [nameof(AppsFlyerAppID)] = AppsFlyerAppID,
        };
        OwnerOnlyFile.WriteAllText(Path.Combine(dataDirectory, FileName), JsonSerializer.Serialize(values));
    }

    /// <summary>Checks the forms the client relies on.</summary>
    /// <exception cref="InvalidDataException">A value has the wrong form; the message names it and never holds a key.</exception>
    public void Validate() => Validate(key => key);

    /// <summary>Whether the endpoint's host is a loopback IP address: a server on this machine.</summary>
    public bool IsLoopback => Uri.TryCreate(ServerEndpoint, UriKind.Absolute, out var uri) && IsLoopbackHost(uri);

    /// <inheritdoc/>
    public override string ToString() => $"ServerSettings {{ ServerEndpoint = {ServerEndpoint}, BuildId = {BuildId} }}";

    /// <param name="describe">Names a setting for a message, with where its value came from.</param>
    private void Validate(Func<string, string> describe)
    {
        CheckEndpoint(describe(nameof(ServerEndpoint)));
        if (!StartupKeyForm().IsMatch(StartupKey))
        {
            throw Refused(describe(nameof(StartupKey)), "be 16 letters and digits");
        }

        if (!CipherKeyForm().IsMatch(CipherKey))
        {
            throw Refused(describe(nameof(CipherKey)), "be x' followed by 64 upper-case hex digits and '");
        }

        if (!IsPublicKey(RsaPublicKey))
        {
            throw Refused(
                describe(nameof(RsaPublicKey)),
                $"be a {RsaKeySize}-bit RSA public key as an XML key value (RSAKeyValue with Modulus and Exponent)");
        }

        if (NorvuIdEndpointUrl.Length > 0
            && (!Uri.TryCreate(NorvuIdEndpointUrl, UriKind.Absolute, out var account) || account.Scheme != Uri.UriSchemeHttps))
        {
            throw Refused(describe(nameof(NorvuIdEndpointUrl)), "be an https:// origin");
        }

        if (BacktraceServerUrl.Length > 0 && !BacktraceUrlForm().IsMatch(BacktraceServerUrl))
        {
            throw Refused(describe(nameof(BacktraceServerUrl)), "be https://HOST/norvu/TOKEN/json with a 64-digit lower-case hex TOKEN");
        }

        if (AppsFlyerDevKey.Length > 0 && !DevKeyForm().IsMatch(AppsFlyerDevKey))
        {
            throw Refused(describe(nameof(AppsFlyerDevKey)), "be 22 letters and digits");
        }

        if (AppsFlyerAppID.Length > 0 && !PackageForm().IsMatch(AppsFlyerAppID))
        {
            throw Refused(describe(nameof(AppsFlyerAppID)), "be a package name such as com.example.game");
        }
    }

    private void CheckEndpoint(string setting)
    {
        if (!Uri.TryCreate(ServerEndpoint, UriKind.Absolute, out var uri)
            || !ServerEndpoint.EndsWith(PathPrefix, StringComparison.Ordinal)
            || uri.Query.Length > 0
            || uri.Fragment.Length > 0)
        {
            throw Refused(setting, $"be an origin followed by \"{PathPrefix}\", not \"{ServerEndpoint}\"");
        }

        if (uri.Scheme != Uri.UriSchemeHttps && (uri.Scheme != Uri.UriSchemeHttp || !IsLoopbackHost(uri)))
        {
            throw Refused(setting, $"use https:// (http:// only for a loopback address), not \"{ServerEndpoint}\"");
        }
    }

    // Only the setting's name and the rule: a key's value never reaches a message.
    private static InvalidDataException Refused(string setting, string requirement) =>
        new($"The server setting {setting} must {requirement}.");

    private static bool IsPublicKey(string xml)
    {
        using var rsa = RSA.Create();
        try
        {
            rsa.FromXmlString(xml);
        }
        catch (CryptographicException)
        {
            return false;
        }

        return rsa.KeySize == RsaKeySize;
    }

    private static bool IsLoopbackHost(Uri uri) => IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
                ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            // The parser's message may quote the file's text, and with it a key.
            throw new InvalidDataException($"The settings file {path} is not a JSON object of texts.");
        }
    }

    private static string Required(Dictionary<string, string> values, string key) =>
        Optional(values, key) ?? throw new InvalidDataException(
            $"The server setting {key} is missing: set it in {FileName} or in {EnvironmentNames[key]}.");

    private static string? Optional(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var value) && value.Length > 0 ? value : null;

    [GeneratedRegex("^[A-Za-z0-9]{16}$")]
    private static partial Regex StartupKeyForm();

    [GeneratedRegex("^x'[0-9A-F]{64}'$")]
    private static partial Regex CipherKeyForm();

    [GeneratedRegex("^https://[A-Za-z0-9.-]+(:[0-9]+)?/norvu/[0-9a-f]{64}/json$")]
    private static partial Regex BacktraceUrlForm();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex DevKeyForm();

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageForm();
}
