using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's side of the platform game-service link: the linked flag, sign-in, the look-up, link and unlink, and the same-account decision.</summary>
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

    public static bool IsLinked => Wendrel.State.Inst?.LinkedInfo?.IsPlatformLinked ?? false;

    /// <summary>The facade's sign-in; it fails at once while the service is off and succeeds at once when signed in.</summary>
    public static void SignIn(Action? onSuccess, Action? onFailure) => PlatformGameService.SignIn(onSuccess, onFailure);

    /// <summary>The facade's look-up, with the same arguments.</summary>
    public static void GetState(Action<State> callback, Action<Action>? showAccountLogin, bool skipAuthenticate) =>
        PlatformGameService.GetState(callback, showAccountLogin, skipAuthenticate);

    /// <summary>Links the account just created on this device to the signed-in platform account, then calls <paramref name="callback"/>.</summary>
    public static void LinkOnStartUp(Action? callback) =>
        new Wendrel.SVAPI.LinkOnStartUpGameService().Send(LinkRequest(), _ => DataLinkDecision.Answered(Linked, null, callback));

    /// <summary>Links the current account to the signed-in platform account; the flag is set before <paramref name="callback"/> runs.</summary>
    public static void Link(Action? callback) =>
        new Wendrel.SVAPI.LinkGameService().Send(LinkRequest(), _ => DataLinkDecision.Answered(Linked, null, callback));

    public static void Unlink(Action? callback) =>
        new Wendrel.SVAPI.UnlinkGameService().Send(_ => DataLinkDecision.Answered(linked => linked.IsPlatformLinked = false, null, callback));

    public static void ChangeUser(
        Action? onSameUser, Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers, Action<DataLinkUserData, Action<Action>>? onSetUser) =>
        DataLinkDecision.ChangeUser(() => PlatformGameService.ServiceUserData, PlatformGameService.Migrate, onSameUser, onSelectUsers, onSetUser);

    public static DataLinkUserData GetDeviceUserData() => WendrelDM.DataLinkDM.DeviceUserData;

    // The team-player id is the stand-in's credential for the player; the server links only a valid one.
    private static LinkGameServiceRequest LinkRequest() => new(PlatformGameService.EncryptedTeamPlayerId, PlatformGameService.EncryptedPlayerId);

    private static void Linked(LinkedInfo linked) => linked.IsPlatformLinked = true;
}
