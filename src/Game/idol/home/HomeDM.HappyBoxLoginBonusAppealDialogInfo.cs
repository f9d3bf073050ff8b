/*
 * Fills the dialog's texts once, in the constructor, from fixed text keys and the title of the
 * given bonus.
 */
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The dialog that appeals a new happy box once one was completed.</summary>
    public sealed class HappyBoxLoginBonusAppealDialogInfo
    {
        public HappyBoxLoginBonusAppealDialogInfo(HappyBoxLoginBonus bonus)
        {
            // GetCompletedHappyBoxLoginBonus returns null when no box was completed, so a caller
            // passing that result on unchecked fails here, before any text is looked up.
            ArgumentNullException.ThrowIfNull(bonus);
            Title = Text("ui_View_HappyBoxLoginBonusAppealDialog_Title");
            Message = Format("ui_View_HappyBoxLoginBonusAppealDialog_Message", bonus.TitleName);
            YesButtonText = Text("ui_View_HappyBoxLoginBonusAppealDialog_YesButton");
            NoButtonText = Text("ui_View_HappyBoxLoginBonusAppealDialog_NoButton");
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        public string? NoButtonText { get; set; }
    }
}
