using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Shop;

/// <summary>One holding before and after a purchase: what changes, and its two amounts.</summary>
/// <remarks>Text views, as the holding may be an inline icon's tag and an amount is coloured by its markup.</remarks>
public class ChangeElement : ViewBase
{
    public TextView? ElementText { get; set; }

    public TextView? BeforeText { get; set; }

    public TextView? AfterText { get; set; }

    /// <summary>Shows the holding, and each amount after the holding's own icon or name, as the texts carry none.</summary>
    public void Setup(ShopDM.IChangeElement changeElement)
    {
        ArgumentNullException.ThrowIfNull(changeElement);
        ElementText?.Text = changeElement.Element;
        BeforeText?.Text = changeElement.Element + changeElement.BeforeText;
        AfterText?.Text = changeElement.Element + changeElement.AfterText;
    }

    /// <summary>Shows the change, or hides the line when there is none.</summary>
    public void SetupOrHide(ShopDM.IChangeElement? changeElement)
    {
        if (changeElement is not null)
        {
            Setup(changeElement);
        }

        SceneObject.SetActive(changeElement is not null);
    }
}
