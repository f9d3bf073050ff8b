using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>The possible rewards of one expedition, each with its rarity label, in a grid.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionRewardDialogItem : RewardListDialogItemBase
{
    public const string ExpeditionIdParamKey = "ExpeditionIdKey";

    /// <summary>The outline of the rarity labels.</summary>
    public const string DropRateOutlineColor = "#B4AC15";

    private List<ExpeditionDM.ExpeditionRewardInfo> _rewards = [];

    /// <summary>The rewards shown, in list order.</summary>
    public IReadOnlyList<ExpeditionDM.ExpeditionRewardInfo> Rewards => _rewards;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => ExpeditionDM.GetExpeditionRewardDialogTitle();

    /// <inheritdoc/>
    public override string? YesButtonText => ExpeditionDM.GetExpeditionRewardDialogYesButton();

    public static IMemory CreateParameter(int expeditionId)
    {
        var bag = new Memory();
        bag.Set(ExpeditionIdParamKey, expeditionId);
        return bag;
    }

    /// <summary>Opens the rewards of <paramref name="expeditionId"/>.</summary>
    public static void Open(int expeditionId) => Common.Dialog.CommonDialog.Open(AssetPath.ExpeditionRewardDialogItemPath, CreateParameter(expeditionId));

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _rewards = ExpeditionDM.GetExpeditionRewardList(parameter?.Get<int>(ExpeditionIdParamKey) ?? 0);
    }

    /// <inheritdoc/>
    protected override int RewardCount => _rewards.Count;

    /// <inheritdoc/>
    protected override void ShowReward(RewardItemThumbnail thumbnail, int index)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        var reward = _rewards[index];
        thumbnail.Setup(reward.Reward, reward.DropRate, DropRateOutlineColor);
    }
}
