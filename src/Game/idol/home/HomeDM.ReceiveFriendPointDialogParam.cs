using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The dialog of the friend points received from lives, with the gacha coins the user holds.</summary>
    public sealed class ReceiveFriendPointDialogParam
    {
        /// <exception cref="InvalidOperationException">No user is logged in.</exception>
        public ReceiveFriendPointDialogParam()
        {
            var received = RequireState().HomeState.RecievedLiveSupportPoint;
            var coins = ItemDM.GetItemAmount(ItemType.GachaPoint, MConstant.GachaCoinTicketId);
            Title = Text("ui_View_Home_FriendPointPopUp_Title");
            YesButtonText = Text("ui_View_Home_FriendPointPopUp_YesButton");
            Message = Format("ui_View_Home_FriendPointPopUp_Message", received, coins);
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }
    }
}
