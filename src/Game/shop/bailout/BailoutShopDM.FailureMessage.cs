namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>Why an exchange was refused; an ended exchange sends the player back to the title after it is shown.</summary>
    public class FailureMessage(string message, bool isExchangeLimitOver) : ShopDM.IFailureMessage
    {
        public string Title { get; } = Text("ui_View_BailoutShop_BuyMessage_Title");

        public string Message { get; } = message;

        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];

        public bool IsExchangeLimitOver { get; } = isExchangeLimitOver;
    }
}
