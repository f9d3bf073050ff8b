namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A suit's other colour unlocked; the effect fires the idol's trigger.</summary>
    public sealed class AnotherColorSuitUnLockInfo(int cardMasterId) : AnotherColorSuitRecord(cardMasterId, true);
}
