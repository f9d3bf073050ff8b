using Tolvane.DM.Dbapi;
namespace Tolvane.DM;

/// <summary>The entry confirmation: the tickets before and after the entry and the limit.</summary>
public sealed class ScoreBattleEntryConfirmDialogInfo
{
    public ScoreBattleEntryConfirmDialogInfo(EventScoreBattleMasterRow row)
    {
        var tickets = ScoreBattleDM.GetBattleTicket(row);
        Title = ScoreBattleDM.Text("ui_event_score_battle_entry_confirm_dialog_title");
        Description = ScoreBattleDM.Text("ui_event_score_battle_entry_confirm_dialog_description", tickets, tickets - 1, MConstant.UserLimitEventScoreBattleTicket);
    }

    public string Title { get; }

    public string Description { get; }
}
