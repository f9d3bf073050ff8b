using Engine;
using Mirrane;
using Mirrane.DesktopPlugins;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>
/// The Twitter account-link facade over the stand-in Twitter client: sign-in (the session is kept in memory), the
/// look-up of the linked game account, and its take-over.
/// </summary>
/// <remarks>Main thread only. The encrypted credentials and the linked account belong to the login and go with it.</remarks>
public static class Twitter
{
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);
    private static readonly LoopValue<(string Id, string Auth, string Secret)?> Credentials = new(GameScopes.Login, null);
    private static readonly LoopValue<LinkedAccount?> Linked = new(GameScopes.Login, null);

    public static bool IsInitialized => Started.Value;

    public static string? EncryptedTwitterId => Credentials.Value?.Id;

    public static string? EncryptedTwitterAuth => Credentials.Value?.Auth;

    public static string? EncryptedTwitterSecret => Credentials.Value?.Secret;

    /// <summary>The linked game account of the last look-up that found one.</summary>
    /// <exception cref="InvalidOperationException">No look-up answered linked.</exception>
    public static DataLinkUserData TwitterUserData => Linked.Value?.UserData ?? throw LinkedAccountExchange.NoLinkedAccount();

    /// <summary>Wakes and initialises the social-posting client, once.</summary>
    public static void Initialize()
    {
        if (Started.Value)
        {
            return;
        }

        TwitterClient.Init();
        Started.Value = true;
    }

    /// <summary>Signs in (at once when a session is kept) and calls back with true when not connected.</summary>
    public static void GetTwitterAccount(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TwitterClient.LogIn(answer =>
        {
            if (answer is null)
            {
                callback(true);
                return;
            }

            OnTwitterLoginComplete(answer, () => callback(false));
        });
    }

    /// <summary>Encrypts the session's user id, token and token secret for the server, then calls back.</summary>
    public static void OnTwitterLoginComplete(LocalIdentityAnswer session, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(session);
        Credentials.Value = (
            LinkedAccountExchange.Encrypt(session["external_id"] ?? string.Empty),
            LinkedAccountExchange.Encrypt(session["credential"] ?? string.Empty),
            LinkedAccountExchange.Encrypt(session["secret"] ?? string.Empty));
        callback?.Invoke();
    }

    /// <summary>Signs in, asks the server which game account the Twitter account belongs to, and answers once.</summary>
    public static void GetState(Action<TwitterDM.State> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        GetTwitterAccount(notConnected =>
        {
            if (notConnected)
            {
                callback(TwitterDM.State.NotConnected);
                return;
            }

            var (random, mask) = LinkedAccountExchange.NewMask();
            LinkedAccountExchange.UnderStartupKey(undo => new SVAPI.GetTwitterData().Send(
                new GetTwitterDataRequest(EncryptedTwitterId, EncryptedTwitterAuth, EncryptedTwitterSecret, mask),
                response =>
                {
                    undo();
                    callback(LinkedAccountExchange.Take(response.Data, random, Linked) switch
                    {
                        LookUpOutcome.Linked => TwitterDM.State.Linked,
                        LookUpOutcome.NotLinked => TwitterDM.State.NotLinked,
                        _ => TwitterDM.State.ApiError,
                    });
                },
                _ =>
                {
                    undo();
                    callback(TwitterDM.State.ApiError);
                }));
        });
    }

    /// <summary>Makes the linked account this device's (data recovery kind Twitter), then calls back.</summary>
    public static void Migrate(Action? callback) => LinkedAccountExchange.Migrate(Linked.Value, DataLinkServiceType.Twitter, callback);

    /// <summary>Signs out of the stand-in client, so the next sign-in asks again.</summary>
    public static void Logout() => TwitterClient.LogOut();

    /// <summary>Drops the linked account, its key and the encrypted credentials.</summary>
    public static void Reset()
    {
        Linked.Value = null;
        Credentials.Value = null;
    }
}
