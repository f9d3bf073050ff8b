using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's side of the Norvu ID link: the linked flag, the look-ups, the same-account decision, link and unlink.</summary>
/// <remarks>Main thread only; transport and server errors are the server client's, and then no callback runs.</remarks>
public static class NorvuIdDM
{
    /// <summary>The answer of a look-up.</summary>
    public enum State
    {
        Linked = 0,
        NotLinked = 1,
        NotConnected = 2,
        ApiError = 3,
    }

    public static bool IsLinked => Wendrel.State.Inst?.LinkedInfo?.IsNorvuIdLinked ?? false;

    /// <summary>The look-up of the link settings, after login.</summary>
    public static void GetStateForDataLink(Action<State> callback, Action<Action>? showAccountLogin) => NorvuId.GetStateAfterLogin(callback, showAccountLogin);

    /// <summary>The look-up of the recovery: without a game login on a device without an account, else after logging in.</summary>
    public static void GetStateForRecovery(Action<State> callback, Action<Action>? showAccountLogin)
    {
        if (!UserKey.HasCreatedUser)
        {
            NorvuId.GetStateBeforeLogin(callback, showAccountLogin);
            return;
        }

        Auth.Login(() => NorvuId.GetStateAfterLogin(callback, showAccountLogin));
    }

    public static void ChangeUser(
        Action? onSameUser, Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers, Action<DataLinkUserData, Action<Action>>? onSetUser) =>
        DataLinkDecision.ChangeUser(() => NorvuId.NorvuIdUserData, NorvuId.Migrate, onSameUser, onSelectUsers, onSetUser);

    /// <summary>Links the current account to the Norvu ID account proved by the last look-up.</summary>
    public static void Link(Action? callback, Action? onNorvuIdFailure) =>
        new Wendrel.SVAPI.LinkNorvuId().Send(
            response => DataLinkDecision.Answered(linked => linked.IsNorvuIdLinked = true, response.UserModel, callback),
            _ => onNorvuIdFailure.NullSafeInvoke());

    /// <summary>Removes the link; a server that wants a fresh Norvu ID login first answers <paramref name="onReLogin"/> and the flag stays.</summary>
    public static void Unlink(Action? callback, Action? onReLogin, Action? onNorvuIdFailure) =>
        new Wendrel.SVAPI.UnlinkNorvuId().Send(
            new UnlinkNorvuIdRequest(null),
            _ => DataLinkDecision.Answered(linked => linked.IsNorvuIdLinked = false, null, callback),
            error => (error.IsNeedLogin ? onReLogin : onNorvuIdFailure).NullSafeInvoke());

    public static DataLinkUserData GetDeviceUserData() => DataLinkDM.DeviceUserData;
}
