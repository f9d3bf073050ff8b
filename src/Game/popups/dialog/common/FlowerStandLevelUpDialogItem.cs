using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A flower stand raised a step.</summary>
public sealed class FlowerStandLevelUpDialogItem : InfoTriggerFlowerStandDialogItemBase<FlowerStandLevelUpInfo>
{
    /// <inheritdoc/>
    protected override int EventIdOf(FlowerStandLevelUpInfo info) => info.EventId;
}
