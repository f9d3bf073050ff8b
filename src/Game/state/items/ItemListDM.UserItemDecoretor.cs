namespace Tolvane.DM;

public static partial class ItemListDM
{
    /// <summary>A list row with the running count its cell lowers as effects end and stocks expire.</summary>
    public sealed class UserItemDecoretor(IUserItem userItem)
    {
        public IUserItem UserItem { get; } = userItem;

        public int Amount { get; set; } = userItem?.Amount ?? 0;
    }
}
