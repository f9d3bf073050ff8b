using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A comeback login bonus: its card of rewards.</summary>
public sealed class ComebackLoginBonusDialogItem : LoginBonusListDialogItemBase
{
    /// <inheritdoc/>
    protected override IEnumerable<IEnumerable<IItem?>> Cards(IInfoTrigger record) =>
        (record as ComebackLoginBonusReward)?.ComebackLoginBonus?.Select(card => card.StampList.Select(stamp => stamp.Item)) ?? [];
}
