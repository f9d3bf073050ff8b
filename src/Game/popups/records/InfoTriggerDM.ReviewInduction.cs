using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The request to review the game; its store page is only held here.</summary>
    public sealed class ReviewInduction : InfoRecord
    {
        public ReviewInduction()
        {
            Title = InfoText("ui_View_InfoTrigger_ReviewInduction_4");
            Message = InfoText("ui_View_InfoTrigger_ReviewInduction_1");
            YesButtonText = InfoText("ui_View_InfoTrigger_ReviewInduction_2");
            NoButtonText = InfoText("ui_View_InfoTrigger_ReviewInduction_3");
            ReviewUrl = MConstant.GooglePlayReviewUrl;
        }

        public string Title { get; set; }

        public string YesButtonText { get; set; }

        public string NoButtonText { get; set; }

        /// <summary>The store page opened when the player agrees.</summary>
        public string ReviewUrl { get; set; }
    }
}
