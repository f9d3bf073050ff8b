namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog that gives the live up from the pause dialog.</summary>
    /// <exception cref="InvalidOperationException">No live has started, or the server time is not known.</exception>
    public sealed class GiveupDialogParam() : LiveDialogTexts(
        Text(9), StopMessage("Giveup", 10, 25, "ui_event_score_battle_live_giveup_dialog_message", scoreBattleKeyWhenClosed: true, "LpReturn_1"), 11, 12);
}
