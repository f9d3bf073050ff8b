using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's side of the platform game-service link: the state look-up and the link made at account creation.</summary>
/// <remarks>Main thread only.</remarks>
public static class PlatformGameServiceDM
{
    /// <summary>The answer of a state look-up.</summary>
    public enum State
    {
        /// <summary>The signed-in platform account is linked to a game account.</summary>
        Linked = 0,

        /// <summary>Signed in, but no game account is linked to it.</summary>
        NotLinked = 1,

        /// <summary>The service is off, or the sign-in failed or was cancelled.</summary>
        NotConnected = 2,
    }

    /// <summary>The facade's look-up, with the same arguments.</summary>
    public static void GetState(Action<State> callback, Action<Action>? showAccountLogin, bool skipAuthenticate) =>
        PlatformGameService.GetState(callback, showAccountLogin, skipAuthenticate);

    /// <summary>Links the account just created on this device to the signed-in platform account, then calls <paramref name="callback"/>.</summary>
    public static void LinkOnStartUp(Action? callback) =>
        new Wendrel.SVAPI.LinkOnStartUpGameService().Send(
            new LinkGameServiceRequest(PlatformGameService.EncryptedTeamPlayerId, PlatformGameService.EncryptedPlayerId),
            _ =>
            {
                if (Wendrel.State.Inst?.LinkedInfo is { } linked)
                {
                    linked.IsPlatformLinked = true;
                }

                callback.NullSafeInvoke();
            });
}
