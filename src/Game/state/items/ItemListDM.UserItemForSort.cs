namespace Tolvane.DM;

public static partial class ItemListDM
{
    /// <summary>A list row with the display priority it sorts by.</summary>
    public sealed class UserItemForSort(int displayPriority, IUserItem userItem)
    {
        public int DisplayPriority { get; } = displayPriority;

        public IUserItem UserItem { get; } = userItem;
    }
}
