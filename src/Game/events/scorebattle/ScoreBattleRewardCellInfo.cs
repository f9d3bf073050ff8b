using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One rank of the reward list: its sticker, its items (the event's own, else the default rows) and its threshold.</summary>
public sealed class ScoreBattleRewardCellInfo
{
    public ScoreBattleRewardCellInfo(
        EventScoreBattleMasterRow row,
        EventScoreBattleRankSettingMaster.Row rankSettingMaster,
        StickerMaster.Row stickerMaster,
        StickerEventScoreBattleMaster.Row stickerEventScoreBattleMaster,
        bool isYou)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(rankSettingMaster);
        Sticker = new Sticker(stickerMaster, stickerEventScoreBattleMaster, null, false);
        var rank = rankSettingMaster.BattleRank;
        var rewards = EventDM.EventScoreBattleRewardItemMasterRows.FindAll(reward => reward.EventScoreBattleId == row.Id && reward.BattleRank == rank);
        if (rewards.Count == 0)
        {
            rewards = EventDM.EventScoreBattleRewardItemMasterRows.FindAll(reward => reward.EventScoreBattleId == 0 && reward.BattleRank == rank);
        }

        RewardList = [.. rewards.Select(reward => ItemDM.ToIItem(reward.ItemType, reward.ItemId, reward.ItemGrade, reward.ItemAmount))];
        IsYou = isYou;
        CardThumbnailInfo = isYou ? ScoreBattleUserCellInfo.FavoriteCard() : null;
        BattleRankText = ScoreBattleDM.Text("ui_event_score_battle_reward_cell_info_battle_rank_text", rankSettingMaster.LargeInlineImageTag);
        RequiredPointText = ScoreBattleDM.Text("ui_event_score_battle_reward_cell_info_required_point_text", rankSettingMaster.BattlePoint);
    }

    /// <summary>The rank's sticker of the player's sticker idol.</summary>
    public Sticker Sticker { get; }

    public IItem[] RewardList { get; }

    /// <summary>The player's favourite card on the player's own rank; none elsewhere.</summary>
    public ICardThumbnail? CardThumbnailInfo { get; }

    /// <summary>Whether this is the player's current rank.</summary>
    public bool IsYou { get; }

    public string BattleRankText { get; }

    public string RequiredPointText { get; }
}
