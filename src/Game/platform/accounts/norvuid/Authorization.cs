using Engine;
using Wendrel;

namespace Mirrane.Social.NorvuId;

/// <summary>
/// The account service's authorisation-code flow: one flow at a time, its state value checked on the redirect, the
/// code handed to the caller once. The client never redeems the code itself; the game server does.
/// </summary>
/// <remarks>
/// Main thread only. The desktop has no browser hand-over for the redirect scheme, so the authorisation page is the
/// in-window stand-in sign-in, whose answer comes back as the redirect.
/// </remarks>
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
        NorvuIdSignIn.Open(state, redirectUri);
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
