namespace Tolvane.DM;

public static partial class BailoutShopDM
{
    /// <summary>The result of an exchange: which card went to the present box.</summary>
    public class BuyMessage : ShopDM.IBuyMessage
    {
        /// <exception cref="InvalidDataException">The product's card has no master row.</exception>
        public BuyMessage(BailoutShopProduct product)
        {
            ArgumentNullException.ThrowIfNull(product);
            var card = Card(product.CardId);
            Title = Text("ui_View_BailoutShop_BuyMessage_Title");
            Message = Text("ui_View_BailoutShop_BuyMessage_Message", Dbapi.CardRaritySettingMaster.Get(card.Rarity)?.RarityText, card.Name, IdolName(card.IdolId));
        }

        public string Title { get; }

        public string Message { get; }

        public string? BonusWarningMessage => null;

        public string? InMoneyWarningMessage => null;

        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];
    }
}
