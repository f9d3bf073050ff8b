using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.View;

/// <summary>The reward of a stamped step or day: the roulette first for a chance, then the reward dialog, whose close also closes the roulette.</summary>
/// <remarks>Main thread only. Every wait runs on the game scheduler's default lifetime, as the dialogs that open and close in between stop the dialog scope.</remarks>
public static class LoginBonusRewardPlayer
{
    public const float RouletteDelay = 1.5f;

    public const float RouletteItemRewardDelay = 1.0f;

    public const float ItemRewardDelay = 1.0f;

    /// <summary>After <see cref="RouletteDelay"/> the roulette over the candidates; once it rests on the pick, after <see cref="RouletteItemRewardDelay"/>, the reward.</summary>
    public static void PlayChance(IReadOnlyList<IItem> candidates, int index, string message, Action callback)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        Scheduler.DelaySeconds(RouletteDelay, () =>
        {
            RouletteDialog? roulette = null;
            roulette = RouletteDialog.Open(candidates, index, () =>
                Scheduler.DelaySeconds(RouletteItemRewardDelay, () => PlayItemReward(message, candidates[index], callback, roulette)));
        });
    }

    /// <summary>After <see cref="ItemRewardDelay"/> the reward dialog of the item; its close closes the roulette, when there is one, and calls back.</summary>
    public static void PlayItemReward(string message, IItem item, Action callback, RouletteDialog? roulette)
    {
        ArgumentNullException.ThrowIfNull(item);
        var info = new RewardEffectInfo(message, new RewardIcon(item.ThumbnailAssetPath, false));
        Scheduler.DelaySeconds(ItemRewardDelay, () => RewardDialog.Open(info, () =>
        {
            roulette?.Close(false);
            callback();
        }));
    }
}
