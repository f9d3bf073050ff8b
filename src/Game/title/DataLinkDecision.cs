using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The same-account decision every outside-service manager makes after a look-up answered linked.</summary>
/// <remarks>Main thread only.</remarks>
internal static class DataLinkDecision
{
    /// <summary>
    /// This device's own account: <paramref name="onSameUser"/>; another account on a device that holds one: a fresh
    /// login, then <paramref name="onSelectUsers"/> with both summaries; no account on the device: <paramref name="onSetUser"/>.
    /// </summary>
    /// <remarks>The linked account is read from the facade when the decision is made; migrate is handed on unexecuted.</remarks>
    public static void ChangeUser(
        Func<DataLinkUserData> linkedAccount,
        Action<Action> migrate,
        Action? onSameUser,
        Action<DataLinkUserData, DataLinkUserData, Action<Action>>? onSelectUsers,
        Action<DataLinkUserData, Action<Action>>? onSetUser)
    {
        if (!UserKey.HasCreatedUser)
        {
            onSetUser?.Invoke(linkedAccount(), migrate);
            return;
        }

        if (UserKey.GetID() is { } id && id == linkedAccount().UserId)
        {
            onSameUser.NullSafeInvoke();
            return;
        }

        Auth.Login(() => onSelectUsers?.Invoke(DataLinkDM.DeviceUserData, linkedAccount(), migrate));
    }

    /// <summary>
    /// After a link or unlink answered: sets or clears the service's flag in the client state's link flags, merges the
    /// answer's user model when it carries one, then calls <paramref name="callback"/>.
    /// </summary>
    public static void Answered(Action<Wendrel.Structure.LinkedInfo> setFlag, Wendrel.Structure.UserModel? userModel, Action? callback)
    {
        if (Wendrel.State.Inst?.LinkedInfo is { } linked)
        {
            setFlag(linked);
        }

        if (userModel is not null)
        {
            UserModelDiffDM.UpdateUserModel(userModel);
        }

        callback.NullSafeInvoke();
    }
}
