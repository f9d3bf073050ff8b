using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The sticker choice: the event's stickers of its lowest rewarded rank, one per idol, the chosen or favourite idol's selected.</summary>
public sealed class ScoreBattleStickerSelectDialogInfo
{
    public ScoreBattleStickerSelectDialogInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Title = ScoreBattleDM.Text("ui_event_score_battle_sticker_select_dialog_title");
        CellInfoArray = ScoreBattleRanks.Sticker() is { } rank
            ? [.. StickerEventScoreBattleMaster.Select("WHERE event_score_battle_id = ? AND battle_rank = ? ORDER BY idol_id", row.Id, (int)rank.BattleRank)
                .Where(sticker => StickerMaster.Get(sticker.Id) is not null)
                .Select(sticker => new ScoreBattleStickerSelectCellInfo(sticker))]
            : [];
        // The cell of the idol, not idol id - 1: that index misses once an idol has no sticker of the rank.
        var idol = ScoreBattleDM.Progress(row)?.StickerIdolId ?? UserDM.FavoriteIdolId;
        SelectedOnOpen = Math.Max(Array.FindIndex(CellInfoArray, cell => cell.IdolId == idol), 0);
    }

    /// <summary>The idol of the cell selected when the dialog opens; none without cells.</summary>
    public int? SelectedIdolOnOpen => CellInfoArray.Length > 0 ? CellInfoArray[SelectedOnOpen].IdolId : null;

    public string Title { get; }

    public ScoreBattleStickerSelectCellInfo[] CellInfoArray { get; }

    /// <summary>The zero-based index of the cell selected when the dialog opens.</summary>
    public int SelectedOnOpen { get; }
}
