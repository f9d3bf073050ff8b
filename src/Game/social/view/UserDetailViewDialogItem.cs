using Mirrane;
using Tolvane.View.UserDetail;

namespace Tolvane.View.Common.Dialog;

/// <summary>The read-only profile page other screens open on a player.</summary>
public sealed class UserDetailViewDialogItem : UserDetailPageItem
{
    public static IMemory CreateParameter(int userId) => Bag(userId);
}
