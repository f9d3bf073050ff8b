using Mirrane;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Opens a player's profile in the family the rental-card switch picks, asked anew at every opening.</summary>
/// <remarks>Main thread only.</remarks>
public static class UserDetailDialogs
{
    /// <summary>
    /// While the switch is open, the read-only profile; else the older one, offering the own name and message for edit
    /// when <paramref name="isEditable"/> is set. <paramref name="onClose"/> receives the profile's result bag.
    /// </summary>
    public static void Open(int userId, bool isEditable, Action<IMemory?>? onClose)
    {
        if (UserDetailDM.IsOpenSelectRentalCards)
        {
            FullScreenDialog.Open(AssetPath.UserDetailViewDialogItemPath, UserDetailViewDialogItem.CreateParameter(userId), onClose);
        }
        else
        {
            FullScreenDialog.Open(AssetPath.UserDetailDialogItemPath, UserDetailDialogItem.CreateParameter(userId, isEditable), onClose);
        }
    }
}
