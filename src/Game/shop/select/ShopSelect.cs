using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.ItemShop;
using Tolvane.View.Common;

namespace Tolvane.View.ShopSelect;

/// <summary>The shop hub's screen: its title and one cell per shop, today the paid shop's and the item shop's.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ShopSelect : SubSceneBase
{
    public SceneTitle? SceneTitle { get; set; }

    public ShopSelectPaidShopCell? PaidShopCell { get; set; }

    public CellContentsController? ItemShopCell { get; set; }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(LocaleDM.GetText("shop", "ui_View_ShopSelect_Title") ?? string.Empty, null);
        PaidShopCell?.UpdateView();
        ItemShopCell?.Setup();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ItemShopCell?.AddClickEvent(() => ItemShopDialog.Open(MedalProductCategory.Background, null, _ => ItemShopCell.UpdateContentsView()));
    }
}
