namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>Suits unlocked together, shown as one card's suit unlock.</summary>
    public sealed class SuitBundleUnLockInfo(int cardMasterId) : SuitUnlockRecord(cardMasterId);
}
