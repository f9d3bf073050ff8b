using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The rank reward list: each rewarded rank with the sticker of the player's sticker idol, highest first.</summary>
public sealed class ScoreBattleRewardInfo
{
    public ScoreBattleRewardInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var progress = ScoreBattleDM.Progress(row);
        var points = progress?.BattlePoint ?? 0;
        var own = ScoreBattleRanks.Of(points).BattleRank;
        StickerSelectDialogInfo = new ScoreBattleStickerSelectDialogInfo(row);

        // A player who has chosen no idol and has no favourite sees the stickers of the idol the choice opens on.
        var idol = progress?.StickerIdolId ?? UserDM.FavoriteIdolId ?? StickerSelectDialogInfo.SelectedIdolOnOpen;
        var stickers = idol is null ? [] : StickerEventScoreBattleMaster.Select("WHERE event_score_battle_id = ? AND idol_id = ?", row.Id, idol).ToList();
        var cells = new List<ScoreBattleRewardCellInfo>();
        foreach (var rank in ScoreBattleRanks.Rewarded())
        {
            foreach (var sticker in stickers.Where(sticker => sticker.BattleRank == rank.BattleRank))
            {
                if (StickerMaster.Get(sticker.Id) is { } master)
                {
                    cells.Add(new ScoreBattleRewardCellInfo(row, rank, master, sticker, rank.BattleRank == own));
                }
            }
        }

        CellList = [.. cells];
        CurrentPointLabelText = ScoreBattleDM.Text("ui_event_score_battle_reward_info_current_point_label_text");
        CurrentPointText = points.ToString(CultureInfo.InvariantCulture);
    }

    public ScoreBattleRewardCellInfo[] CellList { get; }

    public string CurrentPointLabelText { get; }

    public string CurrentPointText { get; }

    public ScoreBattleStickerSelectDialogInfo StickerSelectDialogInfo { get; }
}
