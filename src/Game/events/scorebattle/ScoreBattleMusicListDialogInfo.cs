using Tolvane.DM.WendrelDM;
namespace Tolvane.DM;

/// <summary>The set-list dialog: one cell per round's live, in round order.</summary>
public sealed class ScoreBattleMusicListDialogInfo
{
    public ScoreBattleMusicListDialogInfo(EventScoreBattleMasterRow row)
    {
        Title = ScoreBattleDM.Text("ui_event_score_battle_music_list_dialog_title");
        Message = ScoreBattleDM.Text("ui_event_score_battle_music_list_dialog_message");
        CellInfoArray = [.. Rounds(row).Select(liveId => new ScoreBattleMusicListCellInfo(ScoreBattleDM.LiveRows(liveId).Live))];
    }

    public string Title { get; }

    public string Message { get; }

    public ScoreBattleMusicListCellInfo[] CellInfoArray { get; }

    /// <summary>The lives of the event's rounds, in round order; other events' rounds are not the set list.</summary>
    internal static IEnumerable<int> Rounds(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return EventDM.UserEventScoreBattleRoundRows.Where(round => round.EventScoreBattleId == row.Id).Select(round => round.LiveId);
    }
}
