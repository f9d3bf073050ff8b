using System.Net;

namespace Wendrel;

/// <summary>The framework's configuration facade: the server's RSA key, switches, the proxy and two hooks.</summary>
public static class Config
{
    /// <summary>The size of the server's RSA key, in bits.</summary>
    public const int RsaKeySize = ServerSettings.RsaKeySize;

    /// <summary>Whether the handshake masks use OAEP padding.</summary>
    public const bool UseRsaOaepPadding = true;

    /// <summary>The server's RSA public key as an XML key value.</summary>
    public static string RsaPublicKey => ServerConfig.Settings.RsaPublicKey;

    /// <summary>The app's own URL scheme at the account service.</summary>
    public static string NorvuIdUrlScheme => ServerConfig.Settings.NorvuIdUrlScheme;

    /// <summary>The app's client id at the account service.</summary>
    public static string NorvuIdClientId => ServerConfig.Settings.NorvuIdClientId;

    public static string ServerEndpoint => ServerConfig.ServerEndpoint;

    public static byte[] StartupKey => ServerConfig.StartupKey;

    public static string CipherKey => ServerConfig.CipherKey;

    public static string NorvuIdEndpointUrl => ServerConfig.NorvuIdEndpointUrl;

    /// <summary>The web proxy of the transport: none.</summary>
    public static IWebProxy? Proxy => null;

    /// <summary>Assets come from downloaded asset packs.</summary>
    public static bool EnableAssetBundle => true;

    /// <summary>The platform game service is used only when the settings name a desktop profile, so a fresh install is asked to begin or continue.</summary>
    public static bool EnablePlatformGameService => ServerConfig.GameServiceProfile.Length > 0;

    /// <summary>The start-up sequence's hook; nothing to prepare.</summary>
    public static void Initialize()
    {
    }

    /// <summary>The framework's log hook; lines are dropped, so nothing of a call reaches a log from here.</summary>
    public static void LogAction(string senderName, LogType type, string message)
    {
    }
}
