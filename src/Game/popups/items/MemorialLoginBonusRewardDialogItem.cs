using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The memorial login bonus of a count of login days.</summary>
public sealed class MemorialLoginBonusRewardDialogItem : LoginBonusRewardDialogItemBase<MemorialLoginBonusReward>
{
    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => Info?.SoundSE;
}
