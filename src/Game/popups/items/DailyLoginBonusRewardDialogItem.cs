using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The daily login bonus: the favourite idol greets the reward as it opens.</summary>
public sealed class DailyLoginBonusRewardDialogItem : LoginBonusRewardDialogItemBase<DailyLoginBonusReward>
{
    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => Info?.OpenSE;

    /// <inheritdoc/>
    public override void OnOpen() => DialogSound.Play(Info?.OpenVoice);
}
