using System.Globalization;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Shop;

namespace Tolvane.View.ShopSelect;

/// <summary>The hub's cell of the paid shop: the live points and coins held; a tap opens the shop on its Item tab, and its close redraws the cell.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ShopSelectPaidShopCell : ViewBase
{
    public SimpleButton? Button { get; set; }

    public Label? LivePointText { get; set; }

    public Label? SnsCoinText { get; set; }

    /// <summary>Shows what the player holds now.</summary>
    public void UpdateView()
    {
        LivePointText?.Text = UserDM.GetLivePoint().LivePoint.ToString(CultureInfo.InvariantCulture);
        SnsCoinText?.Text = (ShopDM.FreeSnsCoin + ShopDM.BillingSnsCoin).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void OnAwake() =>
        Button?.AddEvent(InputEventType.OnClick, () => ShopDialog.Open(ProductCategory.Item, null, _ => UpdateView(), false));
}
