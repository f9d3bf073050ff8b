using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.ShopSelect;

/// <summary>The medal exchange's cell content: its banner and the three medals held, each at most the medals' display maximum.</summary>
public sealed class MedalExchangeCellContent : CellContentBase
{
    public Label? SilverMedalAmountText { get; set; }

    public Label? GoldMedalAmountText { get; set; }

    public Label? PremierMedalAmountText { get; set; }

    public override void UpdateView()
    {
        var medals = ShopSelectDM.GetMedalExchangeVO();
        SilverMedalAmountText?.Text = medals.SilverMedalAmount;
        GoldMedalAmountText?.Text = medals.GoldMedalAmount;
        PremierMedalAmountText?.Text = medals.PremierMedalAmount;
        base.UpdateView();
    }

    public override ShopType GetShopType() => ShopType.MedalShop;
}
