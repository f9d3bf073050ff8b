using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Shop;
using Tolvane.View.Common.Stepper;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.ItemShop;

/// <summary>
/// The bulk confirmation: a stepper over the range the preview allows, the preview rebuilt on every change, Yes enabled
/// only while the amount can be paid; Yes closes and hands the amount on.
/// </summary>
public sealed class ItemShopPurchaseBulkItemDialogItem : CommonDialogItemBase
{
    public const string ShopProductItemKey = "ShopProductItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private ShopDM.IShopProduct? _product;

    [NonSerialized]
    private Action<int>? _onYes;

    [NonSerialized]
    private ItemShopDM.IProductBulkItemPreview? _preview;

    [NonSerialized]
    private ItemShopDM.IProductBulkItemPreview? _iconPreview;

    [NonSerialized]
    private bool _isYesPressed;

    public Label? ConfirmMessage { get; set; }

    public Label? AmountMessage { get; set; }

    public Label? ItemListMessage { get; set; }

    public Label? WarningMessage { get; set; }

    public Stepper? AmountStepper { get; set; }

    /// <summary>The scrolling of the texts, fitted a frame after each change once they are laid out.</summary>
    public ShopConfirmScroll? Scroll { get; set; }

    /// <summary>The inactive template of an icon line.</summary>
    public ShopItemCell? ShopItemCellOriginal { get; set; }

    /// <summary>Where the icon lines go.</summary>
    public Transform? IconParent { get; set; }

    /// <summary>The icon lines made, one per entry of the one-piece preview.</summary>
    public List<ShopItemCell> Lines { get; } = [];

    public int Amount { get; private set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _preview?.Title;

    public static CommonDialog Open(ShopDM.IShopProduct product, Action<int>? onYes)
    {
        var bag = new Memory();
        bag.Set(ShopProductItemKey, product);
        bag.Set(OnYesKey, onYes);
        return CommonDialog.Open(AssetPath.ItemShopPurchaseBulkItemDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        _product = parameter?.Get<ShopDM.IShopProduct?>(ShopProductItemKey);
        _onYes = parameter?.Get<Action<int>?>(OnYesKey);
        if (_product is null)
        {
            return;
        }

        var first = ItemShopDM.GetBulkProductPreview(_product, 1);
        _iconPreview = first;
        Show(first, first.PurchasableMin);
        AmountStepper?.Setup(first.PurchasableMin, first.ProductStock, first.PurchasableMin, amount => Show(ItemShopDM.GetBulkProductPreview(_product, amount), amount));
    }

    /// <summary>Loads the item icon's template, then makes an icon line per entry of the one-piece preview.</summary>
    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, MakeLines);

    public override void OnOpen()
    {
        DialogBase.SetYesButtonClickable(_preview?.IsPayable == true);
        Scroll?.CheckNextFrame();
    }

    public override void OnYes()
    {
        _isYesPressed = true;
        base.OnYes();
    }

    public override void OnClose()
    {
        if (_isYesPressed)
        {
            _onYes?.Invoke(Amount);
        }
    }

    private void MakeLines(SceneObjectTemplate itemTemplate)
    {
        if (ShopItemCellOriginal is not { } original || _iconPreview is not { } preview)
        {
            return;
        }

        foreach (var thumbnail in preview.ItemList)
        {
            var line = original.CopyUnder(IconParent ?? Transform);
            line.SetupByItem(itemTemplate, thumbnail.Item, thumbnail.Description);
            Lines.Add(line);
        }
    }

    private void Show(ItemShopDM.IProductBulkItemPreview preview, int amount)
    {
        _preview = preview;
        Amount = amount;
        ConfirmMessage?.Text = preview.ConfirmMessage;
        AmountMessage?.Text = preview.AmountMessage;
        ItemListMessage?.Text = preview.ItemListMessage;
        WarningMessage?.Text = preview.WarningMessage;
        WarningMessage?.SceneObject.SetActive(preview.WarningMessage.Length > 0);
        if (Scroll?.ContentRect is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        Scroll?.CheckNextFrame();
        DialogBase?.SetYesButtonClickable(preview.IsPayable);
    }
}
