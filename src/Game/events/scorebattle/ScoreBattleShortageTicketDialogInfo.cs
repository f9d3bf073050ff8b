namespace Tolvane.DM;

/// <summary>The notice that no battle ticket is left.</summary>
public sealed class ScoreBattleShortageTicketDialogInfo
{
    public string Title { get; } = ScoreBattleDM.Text("ui_event_score_battle_shortage_ticket_dialog_title");

    public string Description { get; } = ScoreBattleDM.Text("ui_event_score_battle_shortage_ticket_dialog_message");
}
