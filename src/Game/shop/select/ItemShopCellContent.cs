using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.ShopSelect;

/// <summary>The item shop's cell content: its banner and the medals, pieces and suit tickets held, each at most 9999.</summary>
public sealed class ItemShopCellContent : CellContentBase
{
    public Label? SilverMedalAmountText { get; set; }

    public Label? GoldMedalAmountText { get; set; }

    public Label? PremierMedalAmountText { get; set; }

    public Label? WhitePieceAmountText { get; set; }

    public Label? SuitSpecialTicketAmountText { get; set; }

    public Label? SuitPremierTicketAmountText { get; set; }

    /// <summary>Writes the amounts on every update; the banner follows only a change of the banners running.</summary>
    public override void UpdateView()
    {
        var amounts = ShopSelectDM.GetItemShopVO();
        SilverMedalAmountText?.Text = amounts.SilverMedalAmount;
        GoldMedalAmountText?.Text = amounts.GoldMedalAmount;
        PremierMedalAmountText?.Text = amounts.PremierMedalAmount;
        WhitePieceAmountText?.Text = amounts.WhitePieceAmount;
        SuitSpecialTicketAmountText?.Text = amounts.SuitSpecialTicketAmount;
        SuitPremierTicketAmountText?.Text = amounts.SuitPremierTicketAmount;
        base.UpdateView();
    }

    public override ShopType GetShopType() => ShopType.ItemShop;
}
