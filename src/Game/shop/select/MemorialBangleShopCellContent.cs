using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.ShopSelect;

/// <summary>The bangle shop's cell content: its banner, the points held and their last valid day, in red within a day of it.</summary>
public sealed class MemorialBangleShopCellContent : CellContentBase
{
    public Label? MemorialBangleAmountText { get; set; }

    public Label? PeriodText { get; set; }

    public override void UpdateView()
    {
        var points = ShopSelectDM.GetMemorialBanbleShopVO();
        MemorialBangleAmountText?.Text = points.MemorialBangleAmount;
        if (PeriodText is { } period)
        {
            period.Text = points.PeriodText;
            period.Color = (points.ExpireSoon ? UIColor.ColorType.CautionRed : UIColor.ColorType.BaseBlue).GetColor();
        }

        base.UpdateView();
    }

    public override ShopType GetShopType() => ShopType.MemorialBangleShop;
}
