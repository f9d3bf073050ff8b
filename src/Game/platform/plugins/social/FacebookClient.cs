using Engine;
using Tolvane.DM;
using Wendrel;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The desktop's social-network client, against the bundled identity service: it signs in anew at every login (the
/// sign-in dialog) and shares a link as the signed-in account with its access token.
/// </summary>
/// <remarks>Main thread only; answers come back on it. The access token is the identity service's credential.</remarks>
public static class FacebookClient
{
    private const string Service = "facebook";

    private static readonly LoopValue<bool> Initialized = new(LoopScope.Application, false);
    private static readonly LoopValue<string?> Token = new(LoopScope.Application, null);

    public static bool IsInitialized => Initialized.Value;

    public static bool IsLoggedIn => Token.Value is not null;

    /// <summary>Initialises the client, then calls <paramref name="onInitComplete"/>; the hide handler is never called on the desktop.</summary>
    public static void Init(Action? onInitComplete, Action<bool>? onHideUnity)
    {
        _ = onHideUnity;
        Initialized.Value = true;
        onInitComplete?.Invoke();
    }

    /// <summary>Tells the service the app is active; the stand-in keeps no count of it.</summary>
    public static void ActivateApp()
    {
    }

    /// <summary>Signs in through the dialog; the result is cancelled when the player cancelled.</summary>
    public static void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = permissions;
        LocalSignIn.Open(TitleDM.GetFacebookString() ?? Service, Service, null, new Dictionary<string, string>(), answer =>
        {
            if (answer?["credential"] is not { } token)
            {
                callback(new FacebookLoginResult(answer is null, answer is null ? null : "The sign-in failed.", null, null));
                return;
            }

            Token.Value = token;
            callback(new FacebookLoginResult(false, null, answer["external_id"], token));
        });
    }

    /// <summary>Shares the link as the signed-in account; the outcome is not reported.</summary>
    public static void ShareLink(string contentUrl)
    {
        if (Token.Value is not { } token)
        {
            return;
        }

        LocalIdentityClient.Post(Service, "post", new Dictionary<string, string> { ["credential"] = token, ["text"] = contentUrl }, _ => { });
    }

    public static void LogOut() => Token.Value = null;
}
