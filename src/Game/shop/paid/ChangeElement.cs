using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.Shop;

/// <summary>One holding before and after a purchase: what changes, and its two amounts.</summary>
public class ChangeElement : ViewBase
{
    public Label? ElementText { get; set; }

    public Label? BeforeText { get; set; }

    public Label? AfterText { get; set; }

    public void Setup(ShopDM.IChangeElement changeElement)
    {
        ArgumentNullException.ThrowIfNull(changeElement);
        ElementText?.Text = changeElement.Element;
        BeforeText?.Text = changeElement.BeforeText;
        AfterText?.Text = changeElement.AfterText;
    }
}
