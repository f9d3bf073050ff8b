using Engine;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using GameService = Mirrane.Social.GameService.PlatformGameService;

namespace Wendrel;

/// <summary>
/// The platform game-service facade over the platform game service: sign-in, the look-up of the game account
/// linked to the platform player, and its take-over.
/// </summary>
/// <remarks>
/// Main thread only. The service is on only while the settings name a desktop profile. The team-player id the link
/// and the look-up send is the game-services client's signed credential bound to the player id, so the server hands an
/// account's key only to whoever signed in as that player; a credential serves one look-up and one link, so every
/// look-up signs in again (silently while the client keeps its session).
/// </remarks>
public static class PlatformGameService
{
    private static readonly LoopValue<bool> Started = new(LoopScope.Application, false);
    private static readonly LoopValue<(string PlayerId, string TeamPlayerId)?> Identifiers = new(GameScopes.Login, null);
    private static readonly LoopValue<LinkedAccount?> Linked = new(GameScopes.Login, null);

    /// <summary>The encrypted player id kept by the last look-up.</summary>
    public static string? EncryptedPlayerId => Identifiers.Value?.PlayerId;

    /// <summary>The encrypted team-player id kept by the last look-up: the stand-in's credential for the player.</summary>
    public static string? EncryptedTeamPlayerId => Identifiers.Value?.TeamPlayerId;

    /// <summary>Whether the game service was started.</summary>
    public static bool IsInitialized => Started.Value;

    /// <summary>The linked game account of the last look-up that found one.</summary>
    /// <exception cref="InvalidOperationException">No look-up answered linked.</exception>
    public static DataLinkUserData ServiceUserData => Linked.Value?.UserData ?? throw LinkedAccountExchange.NoLinkedAccount();

    /// <summary>Starts the game service once: no default sign-in handlers, the completion banner on, shared data off.</summary>
    public static void InitGameService()
    {
        if (Started.Value)
        {
            return;
        }

        if (Config.EnablePlatformGameService)
        {
            GameService.Instance.Initialize(null, null, showDefaultAchievementCompletionBanner: true, enableSharedData: false);
        }

        Started.Value = true;
    }

    /// <summary>Whether a player is signed in; false while the service is off or not started.</summary>
    public static bool IsSignedIn() => Config.EnablePlatformGameService && Started.Value && GameService.Instance.IsInitialized && GameService.Instance.IsSignedIn();

    /// <summary>Signs in: at once when already signed in, never while the service is off.</summary>
    public static void SignIn(Action? onSuccess, Action? onFailure)
    {
        if (!Config.EnablePlatformGameService)
        {
            onFailure.NullSafeInvoke();
            return;
        }

        if (IsSignedIn())
        {
            onSuccess.NullSafeInvoke();
            return;
        }

        Authenticate(onSuccess, onFailure);
    }

    /// <summary>
    /// The player id and team-player id of the signed-in player, both null when the service is off, the sign-in failed,
    /// or no player is signed in and <paramref name="skipAuthenticate"/> forbids asking.
    /// </summary>
    public static void GetPlatformToken(Action<string?, string?> callback, bool skipAuthenticate)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!Config.EnablePlatformGameService || !GameService.Instance.IsInitialized || (skipAuthenticate && !IsSignedIn()))
        {
            callback(null, null);
            return;
        }

        // Signed in or not, the client signs in again for a fresh credential: one serves a single look-up and link.
        Authenticate(() => EncryptReceiveToken(callback), () => callback(null, null));
    }

    /// <summary>Keeps both identifiers of the signed-in player encrypted for the server, then hands the plain ones on.</summary>
    public static void EncryptReceiveToken(Action<string?, string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var playerId = GameService.Instance.PlayerIdentifier();
        var teamPlayerId = GameService.Instance.TeamPlayerIdentifier();
        Identifiers.Value = (LinkedAccountExchange.Encrypt(playerId), LinkedAccountExchange.Encrypt(teamPlayerId));
        callback(playerId, teamPlayerId);
    }

    /// <summary>Looks up the game account linked to the signed-in platform player and answers exactly once.</summary>
    /// <remarks>When given, <paramref name="showAccountLogin"/> is called first with an action that answers not connected.</remarks>
    public static void GetState(Action<PlatformGameServiceDM.State> callback, Action<Action>? showAccountLogin, bool skipAuthenticate)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var answered = false;
        void Answer(PlatformGameServiceDM.State state)
        {
            if (!answered)
            {
                answered = true;
                callback(state);
            }
        }

        showAccountLogin?.Invoke(() => Answer(PlatformGameServiceDM.State.NotConnected));
        GetPlatformToken(
            (playerId, _) =>
            {
                if (playerId is null)
                {
                    Answer(PlatformGameServiceDM.State.NotConnected);
                    return;
                }

                var (random, mask) = LinkedAccountExchange.NewMask();
                LinkedAccountExchange.UnderStartupKey(undo => new SVAPI.GetGameServiceData().Send(
                    new GetGameServiceDataRequest(mask, EncryptedTeamPlayerId, EncryptedPlayerId),
                    response =>
                    {
                        undo();
                        Answer(LinkedAccountExchange.Take(response.Data, random, Linked) switch
                        {
                            LookUpOutcome.Linked => PlatformGameServiceDM.State.Linked,
                            LookUpOutcome.NotLinked => PlatformGameServiceDM.State.NotLinked,
                            _ => PlatformGameServiceDM.State.NotConnected,
                        });
                    }));
            },
            skipAuthenticate);
    }

    /// <summary>Makes the linked account this device's (data recovery kind GooglePlay), then calls back.</summary>
    /// <remarks>Without a look-up that found a linked account the error is logged and nothing changes.</remarks>
    public static void Migrate(Action? callback) => LinkedAccountExchange.Migrate(Linked.Value, DataLinkServiceType.GooglePlay, callback);

    /// <summary>Drops the linked account, its key and both identifiers; the service stays started.</summary>
    public static void Reset()
    {
        Linked.Value = null;
        Identifiers.Value = null;
    }

    // The service stays uninitialised when the switch was off at the splash: then no sign-in can succeed.
    private static void Authenticate(Action? onSuccess, Action? onFailure)
    {
        if (!GameService.Instance.IsInitialized)
        {
            onFailure.NullSafeInvoke();
            return;
        }

        GameService.Instance.Authenticate(() => onSuccess.NullSafeInvoke(), _ => onFailure.NullSafeInvoke());
    }
}
