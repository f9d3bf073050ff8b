using Engine;

namespace Mirrane.Social.NorvuId;

/// <summary>
/// The account service's authorisation-code flow: one flow at a time, its state value checked on the redirect, the
/// code handed to the caller once. The client never redeems the code itself; the game server does.
/// </summary>
/// <remarks>Main thread only. The page is opened through <see cref="Platform.OpenURL"/>; the redirect comes back through the URL-scheme receiver.</remarks>
public static class Authorization
{
    private const string RedirectUriHierPart = "://norvu_id/callback";

    private static readonly ILogger Logger = Mirrane.Logger.Get(nameof(Authorization));
    private static readonly LoopValue<(string? RedirectUri, string? State, Action<string>? OnSuccess)> Flow = new(LoopScope.Application, (null, null, null));

    /// <summary>Whether a flow waits for its redirect.</summary>
    public static bool IsPending => Flow.Value.State is not null;

    /// <summary>Begins a flow; refused (its callback never called) while another one is pending.</summary>
    public static void Start(Action<string> onSuccess, string state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (Flow.Value.State is { } pending)
        {
            Logger.Debug("Already Authorization processing :{0}, cancel:{1}", pending, state);
            return;
        }

        var redirectUri = Config.RedirectUriScheme + RedirectUriHierPart;
        Flow.Value = (redirectUri, state, onSuccess);
        Platform.OpenURL(Execute(redirectUri, state));
    }

    /// <summary>The authorisation page's address for the flow: the configuration's values in the service's order.</summary>
    internal static string Execute(string redirectUri, string state)
    {
        var query = new QueryParameter();
        query.AddParam("redirect_uri", redirectUri);
        query.AddParam("response_type", "code");
        query.AddParam("state", state);
        query.AddParam("client_id", Config.ClientId);
        // The "+" between scopes is the service's separator, so it must stay literal.
        query.AddParam("scope", string.Join("+", Config.ScopeTypes.Select(scope => scope.Name)));
        query.AddNotEscapeParameterKeys("scope");
        if (!string.IsNullOrEmpty(Config.Lang))
        {
            query.AddParam("lang", Config.Lang);
        }

        return Config.EndpointUrl + "/auth?" + query;
    }

    /// <summary>Forgets the pending flow; a later redirect is refused.</summary>
    public static void Abort() => Flow.Value = (Flow.Value.RedirectUri, null, null);

    /// <summary>Offers a received address to the pending flow.</summary>
    public static void HandleUriScheme(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var (redirectUri, state, onSuccess) = Flow.Value;
        if (string.IsNullOrEmpty(redirectUri))
        {
            Logger.Debug("Expected redirectUri was not null or empty");
            return;
        }

        if (!uri.AbsoluteUri.StartsWith(redirectUri, StringComparison.Ordinal))
        {
            Logger.Debug("Invalid uri:{0}, expect:{1}", uri.AbsoluteUri, redirectUri);
            return;
        }

        var query = QueryParameter.ParseQuery(uri.Query);
        var received = query.GetParam("state");
        if (state is null || !string.Equals(received, state, StringComparison.Ordinal))
        {
            Logger.Debug("Invalid state:{0}, expect:{1}", received, state);
            return;
        }

        Flow.Value = (redirectUri, null, null);
        if (onSuccess is null)
        {
            Logger.Debug("Success delegate is null");
            return;
        }

        onSuccess(query.GetParam("code"));
    }
}
