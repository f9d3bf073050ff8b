/*
 * Looks up both texts by fixed key in the constructor; only the description takes an argument, the
 * event's title, hence the null check on the row.
 */
namespace Tolvane.DM;

/// <summary>The notice that the event's battles are over.</summary>
public sealed class ScoreBattleEntryClosedDialogInfo
{
    public ScoreBattleEntryClosedDialogInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Title = ScoreBattleDM.Text("ui_event_score_battle_entry_closed_dialog_title");
        Description = ScoreBattleDM.Text("ui_event_score_battle_entry_closed_dialog_description", row.Title);
    }

    public string Title { get; }

    public string Description { get; }
}
