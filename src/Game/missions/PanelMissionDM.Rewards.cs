using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The step's line rewards with the count of cleared lines and the reward to reach next.</summary>
    public static PanelMissionLineReward GetPanelMissionLineReward(int panelMissionId, int step)
    {
        var cleared = GetLineClearCount(panelMissionId, step);
        return new PanelMissionLineReward(
            Text("ui_panel_mission_line_reward_count_format", cleared, MConstant.PanelMissionMaxLineCount),
            GetPanelMissionLineRewardInfoList(panelMissionId, step, cleared),
            cleared);
    }

    /// <summary>The step's line rewards by the lines they need.</summary>
    public static List<LineRewardCellInfo> GetPanelMissionLineRewardInfoList(int panelMissionId, int step, int lineClearCount) =>
        [.. PanelMissionLineRewardMaster.Select("WHERE panel_mission_id = ? AND step = ? ORDER BY line_count", panelMissionId, step)
            .Select(row => new LineRewardCellInfo(row, lineClearCount))];

    /// <summary>Whether the step's reward is one the player chooses.</summary>
    public static bool IsSelectableReward(int panelMissionId, int step) =>
        FirstStepReward(panelMissionId, step)?.ItemType is ItemType.SelectableReward or ItemType.GroupCard;

    /// <summary>The choices of the step's choose-one reward; none without a step reward.</summary>
    public static StepClearSelectableRewardInfo? GetStepClearSelectableRewardInfo(int panelMissionId, int step)
    {
        if (FirstStepReward(panelMissionId, step) is not { } reward)
        {
            return null;
        }

        var selectable = SelectableRewardMaster.Get(reward.ItemId ?? 0);
        var groupId = selectable?.RewardGroupId ?? 0;
        var contents = RewardContentsMaster.Select(string.Empty).ToList();
        List<RewardContentsMaster.Row> joined = [.. RewardGroupMaster.Select("WHERE id = ?", groupId)
            .SelectMany(group => contents.Where(row => row.Id == group.RewardContentsId))];
        return new StepClearSelectableRewardInfo(selectable?.Id ?? reward.ItemId ?? 0, joined);
    }

    /// <summary>The content the player chose for the choose-one reward; none before a choice.</summary>
    public static int? GetSelectedContentsId(int selectableRewardId) =>
        WendrelDM.UserDM.UserSelectableRewardById.GetValueOrDefault(selectableRewardId)?.RewardContentId;

    public static IItem? GetStepClearNormalRewardItem(int panelMissionId, int step) =>
        FirstStepReward(panelMissionId, step) is { } reward ? ItemDM.ToIItem(reward.ItemType, reward.ItemId, reward.ItemGrade, reward.ItemAmount) : null;

    /// <summary>The first picture of the step's card reward; none when the step reward is no card.</summary>
    public static CardImage? GetStepClearNormalRewardCard(int panelMissionId, int step) =>
        FirstStepReward(panelMissionId, step) is { ItemType: ItemType.Card } reward ? new CardImage(reward.ItemId ?? 0, CardImageStep.Step1) : null;

    /// <summary>A reward's name as the line rewards and the receive dialog show it: a card with its rarity and idol.</summary>
    internal static string RewardName(IItem item, ItemType itemType, int? itemId)
    {
        if (itemType != ItemType.Card || CardMaster.Get(itemId ?? 0) is not { } card)
        {
            return item.Name;
        }

        return ItemDM.GetCardItemNameWithRarity(
            CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty,
            IdolMaster.Get(card.IdolId)?.Name ?? string.Empty,
            card.Name ?? string.Empty);
    }
}
