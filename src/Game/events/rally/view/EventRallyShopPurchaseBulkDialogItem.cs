using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Stepper;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventRally;

/// <summary>
/// The rally's quantity dialog: a stepper from one to the product's stock, the confirmation rebuilt for every count,
/// Yes clickable only while the count can be bought; Yes closes first, then hands the count on.
/// </summary>
/// <remarks>
/// Main thread only. The stepper never goes below one: with nothing payable (no money, no room, none left) it rests
/// at one with Yes unclickable, instead of swapping its bounds and offering a count of nothing.
/// </remarks>
public sealed class EventRallyShopPurchaseBulkDialogItem : CommonDialogItemBase
{
    public const string ShopProductItemKey = "ShopProductItemKey";

    public const string OnYesKey = "OnYesKey";

    public const int PurchasableMin = 1;

    [NonSerialized]
    private ShopDM.IShopProduct? _product;

    [NonSerialized]
    private int _currentAmount = PurchasableMin;

    [NonSerialized]
    private string? _dialogTitle;

    public TextView? ConfirmText { get; set; }

    public TextView? AmountText { get; set; }

    public TextView? ItemsText { get; set; }

    public TextView? WarningText { get; set; }

    public Stepper? AmountStepper { get; set; }

    /// <summary>The scrolling of the texts, fitted a frame after the opening and each change.</summary>
    public ShopConfirmScroll? Scroll { get; set; }

    /// <summary>The inactive template of a confirmation line.</summary>
    public ShopItemCell? ShopItemCellOriginal { get; set; }

    public Transform? IconParent { get; set; }

    /// <summary>The count chosen.</summary>
    public int CurrentAmount => _currentAmount;

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _dialogTitle;

    /// <summary>Opens the dialog for the product; <paramref name="onYes"/> hears the count chosen.</summary>
    public static CommonDialog Open(ShopDM.IShopProduct shopProduct, Action<int>? onYes)
    {
        var bag = new Memory();
        bag.Set(ShopProductItemKey, shopProduct);
        bag.Set(OnYesKey, onYes);
        return CommonDialog.Open(AssetPath.RallyEventShopPurchaseBulkDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _product = parameter?.Get<ShopDM.IShopProduct?>(ShopProductItemKey);
        if (_product is not { } product)
            return;
        var first = EventRallyDM.GetBulkProductPreview(product, PurchasableMin);
        _dialogTitle = first.Title;
        _currentAmount = PurchasableMin;
        UpdateView(first);
        AmountStepper?.Setup(PurchasableMin, Math.Max(first.ProductStock, PurchasableMin), _currentAmount, amount =>
        {
            _currentAmount = amount;
            UpdateView(EventRallyDM.GetBulkProductPreview(product, amount));
        });
    }

    /// <summary>Loads the item and card pictures' templates, then makes one confirmation line per content.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        if (_product is not { } product)
            return null;
        SceneObjectTemplate? item = null;
        SceneObjectTemplate? card = null;
        return new MixedAsyncOperation(
        [
            AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, loaded => MakeLines(product, item = loaded, card)),
            AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardThumbnailPath, loaded => MakeLines(product, item, card = loaded)),
        ]);
    }

    public override void OnOpen() => Scroll?.CheckNextFrame();

    public override void OnYes()
    {
        base.OnYes();
        Parameter?.Get<Action<int>?>(OnYesKey)?.Invoke(_currentAmount);
    }

    /// <summary>Makes the lines once both templates have arrived.</summary>
    private void MakeLines(ShopDM.IShopProduct product, SceneObjectTemplate? item, SceneObjectTemplate? card)
    {
        if (item is null || card is null || ShopItemCellOriginal is not { } original)
            return;
        foreach (var thumbnail in EventRallyDM.GetBulkProductPreview(product, PurchasableMin).ItemList)
            original.CopyUnder(IconParent ?? Transform).Setup(item, card, thumbnail);
    }

    private void UpdateView(EventRallyDM.IProductBulkPreview preview)
    {
        ConfirmText?.Text = preview.ConfirmMessage;
        AmountText?.Text = preview.AmountMessage;
        ItemsText?.Text = preview.ItemListMessage;
        var warns = preview.WarningMessage.Length > 0;
        WarningText?.SceneObject.SetActive(warns);
        if (warns)
        {
            WarningText?.Text = preview.WarningMessage;
            if (Scroll?.ContentRect is { } content)
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
        DialogBase?.SetYesButtonClickable(preview.IsPayable);
    }
}
