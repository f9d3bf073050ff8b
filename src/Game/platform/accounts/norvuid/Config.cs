using Engine;

namespace Mirrane.Social.NorvuId;

/// <summary>The account service's configuration: its address, the registered client id and the redirect scheme.</summary>
/// <remarks>Set once at start-up; main thread only.</remarks>
public static class Config
{
    private static readonly LoopValue<(string EndpointUrl, string ClientId, string RedirectUriScheme, string? Lang)> Values =
        new(LoopScope.Application, (string.Empty, string.Empty, string.Empty, null));

    /// <summary>The service's base address, without a trailing slash.</summary>
    public static string EndpointUrl => Values.Value.EndpointUrl;

    public static string ClientId => Values.Value.ClientId;

    /// <summary>The custom scheme the redirect comes back under.</summary>
    public static string RedirectUriScheme => Values.Value.RedirectUriScheme;

    /// <summary>The language sent to the service; none when null or empty.</summary>
    public static string? Lang => Values.Value.Lang;

    public static void Set(string endpointUrl, string clientId, string redirectUriScheme, string? lang = null) =>
        Values.Value = (endpointUrl, clientId, redirectUriScheme, lang);
}
