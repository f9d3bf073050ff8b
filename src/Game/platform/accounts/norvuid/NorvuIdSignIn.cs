using Mirrane.Social.NorvuId;
using NorvuIdConfig = Mirrane.Social.NorvuId.Config;
using Tolvane.DM;

namespace Wendrel;

/// <summary>
/// The stand-in authorisation page of the account service: the in-window sign-in, whose answer is the redirect with
/// a one-use code. Cancel comes back as the service's error redirect, which carries the state but no code.
/// </summary>
internal static class NorvuIdSignIn
{
    private const string Service = "norvuid";

    public static void Open(string state, string redirectUri)
    {
        var fields = new Dictionary<string, string>
        {
            ["client_id"] = NorvuIdConfig.ClientId,
            ["redirect_uri"] = redirectUri,
            ["state"] = state,
        };
        LocalSignIn.Open(TitleDM.GetNorvuIdString() ?? Service, Service, null, fields, answer =>
            Authorization.HandleUriScheme(new Uri(answer?["redirect"] ?? $"{redirectUri}?state={Uri.EscapeDataString(state)}")));
    }
}
