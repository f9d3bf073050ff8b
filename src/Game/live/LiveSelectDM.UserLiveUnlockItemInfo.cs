using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The offer to unlock a locked permanent live with items.</summary>
    public sealed class UserLiveUnlockItemInfo(ItemType itemType, int? itemId, int requiredAmount)
    {
        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int RequiredAmount { get; } = requiredAmount;
    }
}
