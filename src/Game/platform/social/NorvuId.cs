using System.Security.Cryptography;
using Engine;
using Mirrane;
using Mirrane.DesktopPlugins;
using Mirrane.PlatformMessage;
using Mirrane.Social.NorvuId;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>
/// The account-link facade of the maker's account service: the authorisation, the look-up of the linked game account
/// before or after the game's login, and its take-over.
/// </summary>
/// <remarks>Main thread only. The encrypted code and the linked account belong to the login and go with it.</remarks>
public static class NorvuId
{
    public const string ClientId = "brassonfall";
    public const string RedirectUriScheme = "com.norvu.lumeri.brassonfall";

    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);
    private static readonly LoopValue<string?> EncryptedCode = new(GameScopes.Login, null);
    private static readonly LoopValue<LinkedAccount?> Linked = new(GameScopes.Login, null);

    public static bool IsInitialized => Started.Value;

    public static string? EncryptedNorvuIdAuthCode => EncryptedCode.Value;

    /// <summary>The linked game account of the last look-up that found one.</summary>
    /// <exception cref="InvalidOperationException">No look-up answered linked.</exception>
    public static DataLinkUserData NorvuIdUserData => Linked.Value?.UserData ?? throw LinkedAccountExchange.NoLinkedAccount();

    /// <summary>Sets up the URL-scheme receiver and configures the authorisation, once.</summary>
    /// <remarks>Without an account-service address in the settings, the bundled identity service's page is the one opened.</remarks>
    public static void Initialize()
    {
        if (Started.Value)
        {
            return;
        }

        PlatformMessageSetting.Init<PlatformMessageReceiver>();
        // The splash starts this before the refused settings (if any) are shown, so refused settings leave the address empty.
        var endpoint = ServerConfig.Check() is not null ? string.Empty
            : ServerConfig.NorvuIdEndpointUrl is { Length: > 0 } configured ? configured : NorvuIdAuthPage.EndpointUrl;
        NorvuIdAuthPage.Install();
        Mirrane.Social.NorvuId.Config.Set(endpoint, ClientId, RedirectUriScheme);
        Started.Value = true;
    }

    /// <summary>Runs the authorisation; true when it brought no code. A second start while one is pending never answers.</summary>
    public static void GetNorvuIdAccount(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Initialize();
        Authorization.Start(
            code =>
            {
                if (string.IsNullOrEmpty(code))
                {
                    callback(true);
                    return;
                }

                EncryptedCode.Value = LinkedAccountExchange.Encrypt(code);
                callback(false);
            },
            NewState());
    }

    /// <summary>The look-up for a device without an account: under the start-up key, no login needed.</summary>
    public static void GetStateBeforeLogin(Action<NorvuIdDM.State> callback, Action<Action>? showAccountLogin) =>
        GetState(callback, showAccountLogin, (request, onLinked, onError) =>
            LinkedAccountExchange.UnderStartupKey(undo => new SVAPI.GetNorvuIdDataBeforeLogin().Send(
                request,
                response =>
                {
                    undo();
                    onLinked(response);
                },
                error =>
                {
                    undo();
                    onError(error);
                })));

    /// <summary>The look-up for a logged-in device.</summary>
    public static void GetStateAfterLogin(Action<NorvuIdDM.State> callback, Action<Action>? showAccountLogin) =>
        GetState(callback, showAccountLogin, (request, onLinked, onError) => new SVAPI.GetNorvuIdDataAfterLogin().Send(request, onLinked, onError));

    /// <summary>Makes the linked account this device's (data recovery kind Norvu ID), then calls back.</summary>
    public static void Migrate(Action? callback) => LinkedAccountExchange.Migrate(Linked.Value, DataLinkServiceType.NorvuId, callback);

    /// <summary>Drops the linked account, its key and the encrypted code.</summary>
    public static void Reset()
    {
        Linked.Value = null;
        EncryptedCode.Value = null;
    }

    /// <summary>128 bits from the cryptographic generator, so no other party can guess the state and finish the flow with its own code.</summary>
    private static string NewState() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static void GetState(
        Action<NorvuIdDM.State> callback,
        Action<Action>? showAccountLogin,
        Action<GetNorvuIdDataRequest, Action<GetNorvuIdDataResponse>, Action<NorvuIdAPIErrorResponse>> send)
    {
        ArgumentNullException.ThrowIfNull(callback);
        showAccountLogin?.Invoke(() =>
        {
            Authorization.Abort();
            callback(NorvuIdDM.State.NotConnected);
        });
        GetNorvuIdAccount(notConnected =>
        {
            if (notConnected)
            {
                callback(NorvuIdDM.State.NotConnected);
                return;
            }

            var (random, mask) = LinkedAccountExchange.NewMask();
            send(
                new GetNorvuIdDataRequest(EncryptedNorvuIdAuthCode, mask),
                response => callback(LinkedAccountExchange.Take(response, random, Linked) == LookUpOutcome.Linked
                    ? NorvuIdDM.State.Linked
                    : NorvuIdDM.State.ApiError),
                error => callback(error.IsNotExistLinkUser ? NorvuIdDM.State.NotLinked : NorvuIdDM.State.ApiError));
        });
    }
}
