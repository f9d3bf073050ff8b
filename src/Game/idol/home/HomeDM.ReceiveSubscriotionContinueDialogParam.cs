using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The dialog of a gacha-point subscription that continued: how often, which gacha and until when.</summary>
    public sealed class ReceiveSubscriotionContinueDialogParam
    {
        /// <summary>The record of the subscription of the pay id; its last minute is the day shown, in the device's time.</summary>
        /// <exception cref="InvalidOperationException">No subscription with an expiry belongs to the pay id.</exception>
        public ReceiveSubscriotionContinueDialogParam(int payId)
        {
            var subscription = ContinuedSubscription(payId) is { ExpiredAt: { } expiredAt } found
                ? (Row: found, ExpiredAt: expiredAt)
                : throw new InvalidOperationException($"No subscription with an expiry belongs to the pay id {payId}.");
            var format = LocaleDM.GetText("gacha", "ui_gacha_event_date_time") ?? string.Empty;
            var date = WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(format, subscription.ExpiredAt - Constant.NumberOfSecondInAMinute);
            Title = Text("ui_View_Home_subscription_continue_title");
            Message = Format("ui_View_Home_subscription_continue_message", subscription.Row.ContinueCount, subscription.Row.GachaName, date);
            YesButtonText = Text("ui_View_Home_subscription_continue_button");
            NoButtonText = Text("ui_View_HappyBoxLoginBonusAppealDialog_NoButton");
            GachaGroupId = subscription.Row.GachaGroupId;
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        public string? NoButtonText { get; set; }

        public int GachaGroupId { get; set; }
    }
}
