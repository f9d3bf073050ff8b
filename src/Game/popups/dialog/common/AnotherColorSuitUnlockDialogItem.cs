using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A suit's other colour unlocked; the transition opens the idol's closet over her top page.</summary>
public sealed class AnotherColorSuitUnlockDialogItem : InfoTriggerClosetDialogItemBase<AnotherColorSuitUnLockInfo>
{
    /// <inheritdoc/>
    protected override DM.Idol IdolOf(AnotherColorSuitUnLockInfo info) => info.Idol;
}
