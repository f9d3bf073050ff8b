using Tolvane.DM;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Shop;

/// <summary>What a shop does when one of its product cells is tapped: each shop that lists products brings its own purchase sequence.</summary>
public interface IShopItemBehaviour
{
    void OnClick(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor);
}
