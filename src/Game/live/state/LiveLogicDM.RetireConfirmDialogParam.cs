namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The texts of the dialog that confirms retiring after the HP reached zero.</summary>
    /// <exception cref="InvalidOperationException">No live has started, or the server time is not known.</exception>
    public sealed class RetireConfirmDialogParam() : LiveDialogTexts(
        Text(21), StopMessage("Retire", 22, 26, "ui_View_EventScoreBattle_Live_Retire_DialogMessage", scoreBattleKeyWhenClosed: false, "LpReturn_2"), 23, 24);
}
