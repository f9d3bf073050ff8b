using System.Collections.Immutable;
using Tolvane.DM;
using Wendrel;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The account service's authorisation page on the desktop: an address of the bundled identity service opens the
/// in-window sign-in instead of a browser, and its redirect comes back through the platform-message plug-in, as the
/// system would route the redirect scheme. Cancel is the service's error redirect: the state, no code.
/// </summary>
/// <remarks>Main thread only. The page's fields are the query's; the identity service checks every one of them.</remarks>
public static class NorvuIdAuthPage
{
    private const string Service = "norvuid";
    private static readonly ImmutableArray<string> Fields = ["redirect_uri", "response_type", "state", "client_id", "scope"];

    /// <summary>The base address of the bundled service's Norvu ID, beside the game server.</summary>
    public static string EndpointUrl => ServerConfig.ServerEndpoint.TrimEnd('/') + "/local-id/" + Service;

    /// <summary>Lets <see cref="Platform.OpenURL"/> show the bundled service's page in the window.</summary>
    public static void Install() => Platform.InWindowPage = TryOpen;

    private static bool TryOpen(string url)
    {
        var page = EndpointUrl + "/auth?";
        if (!url.StartsWith(page, StringComparison.Ordinal))
        {
            return false;
        }

        var query = QueryParameter.ParseQuery(url[page.Length..]);
        var fields = Fields.ToDictionary(name => name, query.GetParam, StringComparer.Ordinal);
        var cancelled = query.GetParam("redirect_uri") + "?error=access_denied&state=" + UriHelper.Escape(query.GetParam("state"));
        LocalSignIn.Open(TitleDM.GetNorvuIdString() ?? Service, Service, null, fields, answer =>
            PlatformMessageBridgePlugin.Deliver(answer?["redirect"] ?? cancelled));
        return true;
    }
}
