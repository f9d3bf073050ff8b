using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.ItemShop;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.MemorialBangleShop;

namespace Tolvane.View.ShopSelect;

/// <summary>The shop hub's screen: its title and one cell per shop, today the paid shop's, the item shop's and the bangle shop's.</summary>
/// <remarks>Main thread only. Closing a shop opened from a cell redraws every cell.</remarks>
public sealed class ShopSelect : SubSceneBase
{
    public SceneTitle? SceneTitle { get; set; }

    public ShopSelectPaidShopCell? PaidShopCell { get; set; }

    public CellContentsController? ItemShopCell { get; set; }

    public CellContentsController? MemorialBangleShopCell { get; set; }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(LocaleDM.GetText("shop", "ui_View_ShopSelect_Title") ?? string.Empty, null);
        PaidShopCell?.UpdateView();
        ItemShopCell?.Setup();
        MemorialBangleShopCell?.Setup();
    }

    /// <summary>Redraws every cell, as a shop closing leaves other balances.</summary>
    public void UpdateAllView()
    {
        PaidShopCell?.UpdateView();
        ItemShopCell?.UpdateContentsView();
        MemorialBangleShopCell?.UpdateContentsView();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ItemShopCell?.AddClickEvent(() => ItemShopDialog.Open(MedalProductCategory.Background, null, _ => UpdateAllView()));
        MemorialBangleShopCell?.AddClickEvent(() => FullScreenDialog.Open(
            AssetPath.MemorialBangleShopDialogItemPath, MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Card), _ => UpdateAllView()));
    }
}
