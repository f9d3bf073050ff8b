using Mirrane;
using Tolvane.View.UserDetail;

namespace Tolvane.View.Common.Dialog;

/// <summary>The profile page of the settings; editing takes effect on the viewer's own profile only.</summary>
public sealed class UserDetailDialogItem : UserDetailPageItem
{
    public const string IsEditableKey = "IsEditableKey";

    /// <summary>Whether the page offers editing.</summary>
    public bool IsEditable => Opening<bool>(IsEditableKey);

    public static IMemory CreateParameter(int userId, bool isEditable)
    {
        var bag = Bag(userId);
        bag.Set(IsEditableKey, isEditable);
        return bag;
    }
}
