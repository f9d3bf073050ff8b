using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <exception cref="KeyNotFoundException">The live has no row of the difficulty, or a stage lacks its rows.</exception>
    public static UserLiveAchievement GetUserLiveAchievement(int liveId, LiveDifficulty difficulty) =>
        GetUserLiveAchievement(LiveDifficultyMaster.Get(liveId, difficulty) ?? throw new KeyNotFoundException($"The live {liveId} has no {difficulty} row in m_live_difficulty."));

    /// <exception cref="KeyNotFoundException">A stage lacks its condition or reward row.</exception>
    public static UserLiveAchievement GetUserLiveAchievement(LiveDifficultyMaster.Row liveDifficultyMaster) => new(liveDifficultyMaster);

    /// <summary>The difficulty's clear rewards, one per item however many rank rows name it, in the order of their first row.</summary>
    public static List<LiveReward> GetLiveRewards(LiveDifficultyInfo difficultyInfo)
    {
        ArgumentNullException.ThrowIfNull(difficultyInfo);
        var rare = LocaleDM.GetText("item", "item_rarity_rare") ?? string.Empty;
        var premier = LocaleDM.GetText("item", "item_rarity_premier") ?? string.Empty;
        return [.. LiveClearRewardMaster.Select("WHERE clear_reward_id = ?", difficultyInfo.ClearRewardId)
            .Select(row => (row.ItemType, row.ItemId))
            .Distinct()
            .Select(item => new LiveReward(ItemDM.ToIItem(item.ItemType, item.ItemId, 1, 0), ItemDM.GetShownItemRarity(item.ItemType, item.ItemId) switch
            {
                ItemRarity.Rare => rare,
                ItemRarity.Premier => premier,
                _ => string.Empty,
            }))];
    }

    public static string? GetLiveRewardDialogTitle() => LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveRewardDialogItem_2");

    public static string? GetLiveRewardDialogButton() => LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveRewardDialogItem_1");
}
