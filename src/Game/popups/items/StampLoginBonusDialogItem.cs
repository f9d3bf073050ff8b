using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The stamp login bonus: every stamp card of the home answer.</summary>
public sealed class StampLoginBonusDialogItem : LoginBonusListDialogItemBase
{
    /// <inheritdoc/>
    protected override IEnumerable<IEnumerable<IItem?>> Cards(IInfoTrigger record) =>
        (record as StampLoginBonusReward)?.StampCardList?.Select(card => card.StampList.Select(stamp => stamp.Item)) ?? [];
}
