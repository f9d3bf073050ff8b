using System.Text;
using Engine;

namespace Wendrel;

/// <summary>The deployment values: server address, start-up key, database key, build id, account-service address.</summary>
/// <remarks>
/// Loaded once, on first use, from the settings file in the application's data directory with environment
/// overrides (<see cref="ServerSettings.Load"/>). Main thread only; held by the engine loop.
/// </remarks>
public static class ServerConfig
{
    private static readonly LoopValue<ServerSettings?> Loaded = new(LoopScope.Application, null);

    /// <summary>The game server's base address, ending in the path prefix, without a trailing slash.</summary>
    public static string ServerEndpoint => Settings.ServerEndpoint;

    /// <summary>The UTF-8 bytes of the start-up key; a new array on every read.</summary>
    public static byte[] StartupKey => Encoding.UTF8.GetBytes(Settings.StartupKey);

    /// <summary>The raw key of the encrypted databases.</summary>
    public static string CipherKey => Settings.CipherKey;

    /// <summary>The build label.</summary>
    public static string BuildId => Settings.BuildId;

    /// <summary>The base address of the maker's account service.</summary>
    public static string NorvuIdEndpointUrl => Settings.NorvuIdEndpointUrl;

    /// <summary>The stand-in platform game-service account to sign in as; empty when the service is off or the settings cannot be read.</summary>
    public static string GameServiceProfile => Check() is null ? Settings.GameServiceProfile : string.Empty;

    /// <summary>The crash-report service's submission address, a secret; empty when none is set or the settings cannot be read.</summary>
    public static string BacktraceServerUrl => Check() is null ? Settings.BacktraceServerUrl : string.Empty;

    /// <summary>The attribution service's developer key, a secret; empty when none is set or the settings cannot be read.</summary>
    public static string AppsFlyerDevKey => Check() is null ? Settings.AppsFlyerDevKey : string.Empty;

    /// <summary>The application's identifier at the attribution service; empty when none is set or the settings cannot be read.</summary>
    public static string AppsFlyerAppID => Check() is null ? Settings.AppsFlyerAppID : string.Empty;

    /// <summary>Loads the settings now, so a value the client refuses shows at start rather than at the first request.</summary>
    /// <returns>Null when they are usable; otherwise one line naming the wrong setting and what it must be.</returns>
    public static string? Check()
    {
        try
        {
            _ = Settings;
            return null;
        }
        catch (InvalidDataException refused)
        {
            return refused.Message;
        }
    }

    internal static ServerSettings Settings => Loaded.Value ??= ServerSettings.Load(Engine.Application.PersistentDataPath);

    /// <summary>Uses the given settings instead of the settings file, for the rest of this engine loop.</summary>
    internal static void Use(ServerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        Loaded.Value = settings;
    }
}
