using Mirrane;

namespace Tolvane.View.UserDetail;

/// <summary>The read-only profile page other screens open on a player.</summary>
public sealed class UserDetailViewDialogItem : UserDetailPageItem
{
    public static IMemory CreateParameter(int userId) => Bag(userId);
}
