/*
 * Builds a popup from a title and a message alone, both looked up by fixed text keys on
 * construction, so creating it needs no arguments.
 */
namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The notice that a shop subscription has ended.</summary>
    public sealed class ShopSubscriptionExpirationNoticeInfo : InfoRecord
    {
        public ShopSubscriptionExpirationNoticeInfo()
        {
            Title = InfoText("ui_View_InfoTrigger_subscription_expiration_title");
            Message = InfoText("ui_View_InfoTrigger_subscription_expiration_message");
        }

        public string Title { get; set; }
    }
}
