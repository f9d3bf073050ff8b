using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A flower-stand accessory unlocked.</summary>
public sealed class FlowerStandAccessoryUnlockDialogItem : InfoTriggerFlowerStandDialogItemBase<FlowerStandAccessoryUnlockInfo>
{
    /// <inheritdoc/>
    protected override int EventIdOf(FlowerStandAccessoryUnlockInfo info) => info.EventId;
}
