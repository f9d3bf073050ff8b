using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The special login bonuses shown as stamp cards, one card per bonus.</summary>
public sealed class EventLoginBonusDialogItem : LoginBonusListDialogItemBase
{
    /// <inheritdoc/>
    protected override IEnumerable<IEnumerable<IItem?>> Cards(IInfoTrigger record) =>
        (record as EventLoginBonusReward)?.EventLoginBonus?.Select(card => card.StampList.Select(stamp => stamp.Item)) ?? [];
}
