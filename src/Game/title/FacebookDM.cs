using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The game's side of the Facebook link: the linked flag, the look-up, the same-account decision, link and unlink.</summary>
/// <remarks>Main thread only; transport and server errors are the server client's, and then no callback runs.</remarks>
public static class FacebookDM
{
    /// <summary>The answer of a look-up; a failed or cancelled sign-in is an <see cref="ApiError"/>.</summary>
    public enum State
    {
        Linked = 0,
        NotLinked = 1,
        NotConnected = 2,
        ApiError = 3,
    }

    public static bool IsLinked => Wendrel.State.Inst?.LinkedInfo?.IsFacebookLinked ?? false;

    public static void GetState(Action<State> callback) => Facebook.GetFacebookAccount(callback);

    public static void ChangeUser(
        Action? onSameUser, Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers, Action<DataLinkUserData, Action<Action>>? onSetUser) =>
        DataLinkDecision.ChangeUser(() => Facebook.FacebookUserData, Facebook.Migrate, onSameUser, onSelectUsers, onSetUser);

    /// <summary>Links the current account to the signed-in Facebook account; the flag is set before <paramref name="onSuccess"/> runs.</summary>
    public static void Link(Action? onSuccess, Action? onFailed) =>
        new Wendrel.SVAPI.LinkFacebook().Send(
            new LinkFacebookRequest(Facebook.EncryptedServiceId, Facebook.AccessToken),
            response => DataLinkDecision.Answered(linked => linked.IsFacebookLinked = true, response.UserModel, onSuccess),
            _ => onFailed.NullSafeInvoke());

    public static void UnLink(Action? callback) =>
        new Wendrel.SVAPI.UnlinkFacebook().Send(_ => DataLinkDecision.Answered(linked => linked.IsFacebookLinked = false, null, callback));

    public static DataLinkUserData GetDeviceUserData() => DataLinkDM.DeviceUserData;

    public static void Logout() => Facebook.Logout();
}
