namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A card's suit unlocked.</summary>
    public sealed class SuitUnLockInfo(int cardMasterId) : SuitUnlockRecord(cardMasterId);
}
