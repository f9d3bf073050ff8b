using Engine;

namespace Mirrane.Social.NorvuId;

/// <summary>The account service's configuration: its address, the registered client id, the redirect scheme, the language and the scopes asked.</summary>
/// <remarks>Set once at start-up; main thread only.</remarks>
public static class Config
{
    public const string DevEndpointUrl = "https://id-dev.norvu.example";
    public const string ProdEndpointUrl = "https://id.norvu.example";

    private static readonly LoopLocal<Values> Current = new(LoopScope.Application, static () => new Values());

    /// <summary>The service's base address, without a trailing slash.</summary>
    public static string EndpointUrl
    {
        get => Current.Value.EndpointUrl;
        set => Current.Value.EndpointUrl = value;
    }

    public static string ClientId
    {
        get => Current.Value.ClientId;
        set => Current.Value.ClientId = value;
    }

    /// <summary>The custom scheme the redirect comes back under.</summary>
    public static string RedirectUriScheme
    {
        get => Current.Value.RedirectUriScheme;
        set => Current.Value.RedirectUriScheme = value;
    }

    /// <summary>The language sent to the service; none when null or empty.</summary>
    public static string? Lang
    {
        get => Current.Value.Lang;
        set => Current.Value.Lang = value;
    }

    /// <summary>The scopes asked, in order; the list itself is kept, not a copy.</summary>
    public static List<ScopeType> ScopeTypes
    {
        get => Current.Value.ScopeTypes;
        set => Current.Value.ScopeTypes = value;
    }

    public static void Set(string endpointUrl, string clientId, string redirectUriScheme) => Set(endpointUrl, clientId, redirectUriScheme, null);

    /// <summary>Asks for the transfer of the user's data alone.</summary>
    public static void Set(string endpointUrl, string clientId, string redirectUriScheme, string? lang) =>
        Set(endpointUrl, clientId, redirectUriScheme, lang, [ScopeType.TransferUserData]);

    public static void Set(string endpointUrl, string clientId, string redirectUriScheme, string? lang, List<ScopeType> scopeType)
    {
        var values = Current.Value;
        values.EndpointUrl = endpointUrl;
        values.ClientId = clientId;
        values.RedirectUriScheme = redirectUriScheme;
        values.Lang = lang;
        values.ScopeTypes = scopeType;
    }

    private sealed class Values
    {
        public string EndpointUrl { get; set; } = string.Empty;

        public string ClientId { get; set; } = string.Empty;

        public string RedirectUriScheme { get; set; } = string.Empty;

        public string? Lang { get; set; }

        public List<ScopeType> ScopeTypes { get; set; } = [ScopeType.TransferUserData];
    }
}
