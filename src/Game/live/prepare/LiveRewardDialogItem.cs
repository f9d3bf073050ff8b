/*
 * Carries a song and a difficulty through a parameter bag and turns them into a reward list for
 * the inherited dialog. CreateParameter packs the bag and Setup unpacks it and looks up the
 * rewards. RewardCount and ShowReward then read that list, so they have nothing to show before
 * Setup.
 */
using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.DM;
using static Tolvane.DM.LiveSelectDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePrepare;

/// <summary>The clear rewards of one song and difficulty, each with its rarity, in a grid.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveRewardDialogItem : RewardListDialogItemBase
{
    public const string LiveParamKey = "LiveKey";
    public const string LiveDifficultyParamKey = "LiveDifficultyKey";

    /// <summary>
    /// Replaced whole by Setup rather than edited in place; starts empty, so the count is 0 until
    /// then.
    /// </summary>
    private List<LiveReward> _rewards = [];

    public LiveSelectDM.UserLive? Live { get; private set; }

    public LiveDifficulty Difficulty { get; private set; }

    /// <summary>The rewards shown, in list order.</summary>
    public IReadOnlyList<LiveReward> Rewards => _rewards;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => GetLiveRewardDialogTitle();

    /// <inheritdoc/>
    public override string? YesButtonText => GetLiveRewardDialogButton();

    public static IMemory CreateParameter(LiveSelectDM.UserLive live, LiveDifficulty difficulty)
    {
        var bag = new Memory();
        bag.Set(LiveParamKey, live);
        bag.Set(LiveDifficultyParamKey, difficulty);
        return bag;
    }

    /// <inheritdoc/>
    /// <exception cref="KeyNotFoundException">The song lacks the difficulty.</exception>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Live = parameter?.Get<LiveSelectDM.UserLive?>(LiveParamKey);
        // Without a bag this becomes Easy, but Live is null then too, so no lookup uses it.
        Difficulty = parameter?.Get<LiveDifficulty>(LiveDifficultyParamKey) ?? LiveDifficulty.Easy;
        // A missing difficulty throws here, after Live and Difficulty have changed but with the
        // earlier rewards still held.
        _rewards = Live is { } live ? GetLiveRewards(live.Difficulties[Difficulty]) : [];
    }

    /// <inheritdoc/>
    protected override int RewardCount => _rewards.Count;

    /// <inheritdoc/>
    protected override void ShowReward(RewardItemThumbnail thumbnail, int index)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        // Valid indexes run from 0 to RewardCount - 1; with three rewards, index 3 throws.
        var reward = _rewards[index];
        thumbnail.Setup(reward.Reward, reward.DropRate, string.Empty);
    }
}
