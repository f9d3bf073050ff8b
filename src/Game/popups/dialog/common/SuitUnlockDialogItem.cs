using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A card's suit unlocked; the transition opens the idol's closet over her top page.</summary>
/// <remarks>One load with both sub-scenes: a second load would be refused while the first one's transition runs.</remarks>
public sealed class SuitUnlockDialogItem : InfoTriggerClosetDialogItemBase<SuitUnLockInfo>
{
    /// <inheritdoc/>
    protected override DM.Idol IdolOf(SuitUnLockInfo info) => info.Idol;
}
