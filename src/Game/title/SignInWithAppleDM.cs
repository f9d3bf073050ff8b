using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The game's side of the Sign in with Apple link, which is never available on this platform.</summary>
/// <remarks>Main thread only.</remarks>
public static class SignInWithAppleDM
{
    /// <summary>The answer of a look-up; only <see cref="NotConnected"/> on this platform.</summary>
    public enum State
    {
        Linked = 0,
        NotLinked = 1,
        NotConnected = 2,
    }

    private const string LinkFailed = " Sign in with apple link failed ";

    public static bool IsAvailable => SignInWithApple.IsAvailable;

    public static bool IsLinked => Wendrel.State.Inst?.LinkedInfo?.IsSignInWithAppleLinked ?? false;

    public static void GetState(Action<State> callback) => SignInWithApple.GetState(callback);

    public static void ChangeUser(
        Action? onSameUser, Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers, Action<DataLinkUserData, Action<Action>>? onSetUser) =>
        DataLinkDecision.ChangeUser(() => SignInWithApple.UserData, SignInWithApple.Migrate, onSameUser, onSelectUsers, onSetUser);

    /// <summary>Links the account; the answer's user model is not merged, and an error answer is reported and calls nothing.</summary>
    public static void Link(Action? callback) =>
        new Wendrel.SVAPI.LinkSignInWithApple().Send(
            SignInWithApple.LinkRequest(),
            _ => DataLinkDecision.Answered(linked => linked.IsSignInWithAppleLinked = true, null, callback),
            _ => TnLogger.Error(LinkFailed));

    public static void Unlink(Action? callback) =>
        new Wendrel.SVAPI.UnlinkSignInWithApple().Send(_ => DataLinkDecision.Answered(linked => linked.IsSignInWithAppleLinked = false, null, callback));

    public static DataLinkUserData GetDeviceUserData() => DataLinkDM.DeviceUserData;
}
