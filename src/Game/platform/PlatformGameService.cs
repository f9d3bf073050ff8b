using Tolvane;
using Tolvane.DM;

namespace Wendrel;

/// <summary>The platform game-service facade: sign-in, the look-up of the game account linked to the platform player, and its take-over.</summary>
/// <remarks>
/// Main thread only. The desktop has no platform game-services client, so no sign-in gives a player id and every
/// look-up answers <see cref="PlatformGameServiceDM.State.NotConnected"/>; nothing is encrypted or kept.
/// </remarks>
public static class PlatformGameService
{
    private static readonly Engine.LoopValue<bool> Started = new(Engine.LoopScope.Application, false);

    private const string NoLinkedAccount = "PlatformGameService.Migrate: no look-up found a linked account, so there is nothing to take over; the user key stays as it is.";

    /// <summary>The encrypted player id kept by the last look-up; none on the desktop.</summary>
    public static string? EncryptedPlayerId => null;

    /// <summary>The encrypted team-player id kept by the last look-up; none on the desktop.</summary>
    public static string? EncryptedTeamPlayerId => null;

    /// <summary>Whether the game service was started.</summary>
    public static bool IsInitialized => Started.Value;

    /// <summary>Starts the game service once; the desktop has no client to start, so it is only marked started.</summary>
    public static void InitGameService() => Started.Value = true;

    /// <summary>Signs in to the platform game service; without a client on the desktop it fails at once.</summary>
    public static void SignIn(Action? onSuccess, Action? onFailure)
    {
        _ = onSuccess;
        onFailure.NullSafeInvoke();
    }

    /// <summary>Looks up the game account linked to the signed-in platform player and answers exactly once.</summary>
    /// <param name="callback">Gets the answer.</param>
    /// <param name="showAccountLogin">When given, called first with an action that answers <see cref="PlatformGameServiceDM.State.NotConnected"/>.</param>
    /// <param name="skipAuthenticate">Whether to look up without signing in first; either way the desktop yields no player id.</param>
    public static void GetState(Action<PlatformGameServiceDM.State> callback, Action<Action>? showAccountLogin, bool skipAuthenticate)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = skipAuthenticate;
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

        // No player id: the service answers as switched off.
        Answer(PlatformGameServiceDM.State.NotConnected);
    }

    /// <summary>Takes the linked game account over to this device; with no linked account kept it changes nothing.</summary>
    /// <remarks>
    /// A take-over needs a credential that the server verified in the look-up; the look-up never answers
    /// <see cref="PlatformGameServiceDM.State.Linked"/> here, so the error is logged, the user key is left as it is and
    /// <paramref name="callback"/> does not run.
    /// </remarks>
    public static void Migrate(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TnLogger.Error(NoLinkedAccount);
    }
}
