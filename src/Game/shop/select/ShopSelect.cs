using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.ItemShop;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.MemorialBangleShop;
using Tolvane.View.Shop;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.ShopSelect;

/// <summary>
/// The shop hub's screen: its title, the help button and one cell per shop: the paid shop, the item shop, the bangle
/// shop, the medal exchange and the rally shop.
/// </summary>
/// <remarks>Main thread only. Closing a shop opened from a cell redraws every cell; the medal exchange leaves the hub.</remarks>
public sealed class ShopSelect : SubSceneBase
{
    public SceneTitle? SceneTitle { get; set; }

    public CellContentsController? ShopCell { get; set; }

    public CellContentsController? ItemShopCell { get; set; }

    public CellContentsController? MemorialBangleShopCell { get; set; }

    public CellContentsController? MedalExchangeCell { get; set; }

    public CellContentsController? EventRallyShopCell { get; set; }

    public SimpleButton? HelpButton { get; set; }

    private EntryPoint? _entryPoint;

    /// <summary>Keeps the scene's entry point, whose background controller loads the hub's background, and titles the hub.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(ShopSelectDM.GetShopSelectTitle(), ShopSelectDM.GetShopSelectDetail());
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.BgController?.LoadBackground(ShopSelectDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        ShopCell?.Setup();
        ItemShopCell?.Setup();
        MemorialBangleShopCell?.Setup();
        MedalExchangeCell?.Setup();
        EventRallyShopCell?.Setup();
    }

    /// <summary>Redraws every cell, as a shop closing leaves other balances.</summary>
    public void UpdateAllView()
    {
        ShopCell?.UpdateContentsView();
        ItemShopCell?.UpdateContentsView();
        MemorialBangleShopCell?.UpdateContentsView();
        MedalExchangeCell?.UpdateContentsView();
        EventRallyShopCell?.UpdateContentsView();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ShopCell?.AddClickEvent(() => ShopDialog.Open(ProductCategory.Item, null, _ => UpdateAllView(), false));
        ItemShopCell?.AddClickEvent(() => ItemShopDialog.Open(MedalProductCategory.Background, null, _ => UpdateAllView()));
        MemorialBangleShopCell?.AddClickEvent(() => FullScreenDialog.Open(
            AssetPath.MemorialBangleShopDialogItemPath, MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Card), _ => UpdateAllView()));
        MedalExchangeCell?.AddClickEvent(() => Transition.LoadScene(SubSceneInfo.MedalExchange, null));
        EventRallyShopCell?.AddClickEvent(() => FeatureProviders.RallyShop.Open(UpdateAllView));
        HelpButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenSceneGuide(SubSceneInfo.ShopSelect.SubSceneName, GuideScene.ShopSelectGuide, null));
    }
}
