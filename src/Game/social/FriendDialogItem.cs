using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Friend;

/// <summary>The friend screen the home's sub-menu opens, closed by its Close button.</summary>
/// <remarks>Main thread only. It lists no friends yet; its close lets the opener refresh the friend badge.</remarks>
public sealed class FriendDialogItem : CommonDialogItemBase
{
    public override Attr Attribute => Attr.HorizonExLarge | Attr.CloseButton;

    public override string? Title => FriendDM.FriendDialogTitle;
}
