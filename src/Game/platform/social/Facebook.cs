using System.Collections.Immutable;
using Engine;
using Mirrane;
using Mirrane.DesktopPlugins;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>
/// The Facebook account-link facade over the stand-in Facebook client, which signs in anew every time: sign-in and
/// look-up in one, and the take-over of the linked game account.
/// </summary>
/// <remarks>Main thread only. The access token is sent as the client hands it over; the user id goes encrypted.</remarks>
public static class Facebook
{
    private static readonly ImmutableArray<string> ReadPermissions = ["public_profile", "email", "user_friends"];
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);
    private static readonly LoopValue<(string ServiceId, string AccessToken)?> Credentials = new(GameScopes.Login, null);

    // Unlike the credentials, the linked account outlives a reset.
    private static readonly LoopValue<LinkedAccount?> Linked = new(LoopScope.Application, null);

    public static bool IsInitialized => Started.Value;

    public static string? EncryptedServiceId => Credentials.Value?.ServiceId;

    public static string? AccessToken => Credentials.Value?.AccessToken;

    /// <summary>The Facebook link count of the current user's status.</summary>
    public static int LinkCount => Wendrel.State.Inst?.UserModel.UserStatus?.FacebookLinkCount ?? 0;

    /// <summary>The linked game account of the last look-up that found one.</summary>
    /// <exception cref="InvalidOperationException">No look-up answered linked.</exception>
    public static DataLinkUserData FacebookUserData => Linked.Value?.UserData ?? throw LinkedAccountExchange.NoLinkedAccount();

    /// <summary>Activates the app with the social-network client, initialising the client first when it is not.</summary>
    public static void Initialize()
    {
        Started.Value = true;
        if (FacebookClient.IsInitialized)
        {
            FacebookClient.ActivateApp();
            return;
        }

        FacebookClient.Init(
            () =>
            {
                if (FacebookClient.IsInitialized)
                {
                    FacebookClient.ActivateApp();
                }
            },
            null);
    }

    /// <summary>
    /// Signs in, asks the server which game account the Facebook account belongs to, and answers once; a cancelled or
    /// failed sign-in answers <see cref="FacebookDM.State.ApiError"/>.
    /// </summary>
    public static void GetFacebookAccount(Action<FacebookDM.State> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var (random, mask) = LinkedAccountExchange.NewMask();
        FacebookClient.LogInWithReadPermissions(ReadPermissions, result =>
        {
            if (result.Cancelled || !string.IsNullOrEmpty(result.Error) || result.AccessToken is not { } token)
            {
                callback(FacebookDM.State.ApiError);
                return;
            }

            OnFacebookLoginComplete(result.UserId ?? string.Empty, token);
            LinkedAccountExchange.UnderStartupKey(undo => new SVAPI.GetFacebookData().Send(
                new GetFacebookDataRequest(EncryptedServiceId, AccessToken, mask),
                response =>
                {
                    undo();
                    callback(LinkedAccountExchange.Take(response.Data, random, Linked) switch
                    {
                        LookUpOutcome.Linked => FacebookDM.State.Linked,
                        LookUpOutcome.NotLinked => FacebookDM.State.NotLinked,
                        _ => FacebookDM.State.ApiError,
                    });
                },
                _ =>
                {
                    undo();
                    callback(FacebookDM.State.ApiError);
                }));
        });
    }

    /// <summary>Keeps the signed-in user id encrypted for the server and the access token as it is.</summary>
    public static void OnFacebookLoginComplete(string userId, string accessToken) =>
        Credentials.Value = (LinkedAccountExchange.Encrypt(userId), accessToken);

    /// <summary>Makes the linked account this device's (data recovery kind Facebook), then calls back.</summary>
    public static void Migrate(Action? callback) => LinkedAccountExchange.Migrate(Linked.Value, DataLinkServiceType.Facebook, callback);

    /// <summary>Signs out when the client is started and signed in.</summary>
    public static void Logout()
    {
        if (FacebookClient.IsInitialized && FacebookClient.IsLoggedIn)
        {
            FacebookClient.LogOut();
        }
    }

    /// <summary>Drops the encrypted user id and the access token only.</summary>
    public static void Reset() => Credentials.Value = null;
}
