using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's side of the Twitter link: the linked flag, the look-up, the same-account decision, link and unlink.</summary>
/// <remarks>Main thread only; transport and server errors are the server client's, and then no callback runs.</remarks>
public static class TwitterDM
{
    /// <summary>The answer of a look-up.</summary>
    public enum State
    {
        /// <summary>The Twitter account belongs to a game account.</summary>
        Linked = 0,

        /// <summary>The server knows no game account for it.</summary>
        NotLinked = 1,

        /// <summary>No Twitter sign-in.</summary>
        NotConnected = 2,

        /// <summary>The server's look-up failed.</summary>
        ApiError = 3,
    }

    public static bool IsLinked => Wendrel.State.Inst?.LinkedInfo?.IsTwitterLinked ?? false;

    public static void GetState(Action<State> callback) => Twitter.GetState(callback);

    public static void ChangeUser(
        Action? onSameUser, Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers, Action<DataLinkUserData, Action<Action>>? onSetUser) =>
        DataLinkDecision.ChangeUser(() => Twitter.TwitterUserData, Twitter.Migrate, onSameUser, onSelectUsers, onSetUser);

    /// <summary>Links the current account to the signed-in Twitter account; the flag is set before <paramref name="callback"/> runs.</summary>
    public static void Link(Action? callback, Action? onTwitterFailure) =>
        new Wendrel.SVAPI.LinkTwitter().Send(
            new LinkTwitterRequest(Twitter.EncryptedTwitterId, Twitter.EncryptedTwitterAuth, Twitter.EncryptedTwitterSecret),
            response => DataLinkDecision.Answered(linked => linked.IsTwitterLinked = true, response.UserModel, callback),
            _ => onTwitterFailure.NullSafeInvoke());

    public static void Unlink(Action? callback) =>
        new Wendrel.SVAPI.UnlinkTwitter().Send(_ => DataLinkDecision.Answered(linked => linked.IsTwitterLinked = false, null, callback));

    public static DataLinkUserData GetDeviceUserData() => DataLinkDM.DeviceUserData;

    public static void Logout() => Twitter.Logout();
}
