namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>Other colours unlocked together; their popup fires no trigger.</summary>
    public sealed class AnotherColorSuitBundleUnLockInfo(int cardMasterId) : AnotherColorSuitRecord(cardMasterId, false);
}
