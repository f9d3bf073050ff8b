using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>Where every score-battle failure reaches the player, from the home's entrance to the result.</summary>
/// <remarks>Main thread only; no state.</remarks>
public static class LiveScoreBattleUtil
{
    /// <summary>
    /// Opens a message dialog with the failure's texts and returns at once; closing it leads to the title after the
    /// event's end, home after the close (unless on the home already), and nowhere for a deck outside the regulation.
    /// </summary>
    public static void OpenCommonErrorDialog(ScoreBattleErrorDialogInfo info) => EventErrorDialog.Open(info);

    /// <summary>The event's rules: its notice, fetched and shown in the notice detail.</summary>
    internal static void OpenRuleNotice() =>
        ScoreBattleDM.FetchRuleNotice(static notice => CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(notice)));
}
