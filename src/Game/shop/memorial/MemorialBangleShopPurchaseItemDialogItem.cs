using Sulvex.Components;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using StepperView = Tolvane.View.Common.Stepper.Stepper;
using Tolvane.View.Common.Item;
using Tolvane.View.Shop;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>
/// The goods' confirmation: a stepper from one piece up to one past the present box's free places within the points
/// and the stock, the preview rebuilt on every change; Yes hands the amount shown to the screen.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class MemorialBangleShopPurchaseItemDialogItem : MemorialBangleShopPurchaseDialogItemBase
{
    /// <summary>The stepper's lower bound.</summary>
    public const int PurchasableMin = 1;

    [NonSerialized]
    private Action<int>? _onYes;

    public TextView? ConfirmMessage { get; set; }

    public TextView? PurchaseNoteMessage { get; set; }

    public Transform? ItemThumbnailParent { get; set; }

    public StepperView? Stepper { get; set; }

    public TextView? Amount { get; set; }

    public TextView? ItemNames { get; set; }

    /// <summary>The scrolling of the texts, fitted a frame after each change once they are laid out.</summary>
    public ShopConfirmScroll? Scroll { get; set; }

    public int CurrentAmount { get; private set; } = PurchasableMin;

    public static CommonDialog Open(MemorialBangleShopProduct product, Action<int>? onYes)
    {
        var bag = new Memory();
        bag.Set(ShopProductItemKey, product);
        bag.Set(OnYesKey, onYes);
        return CommonDialog.Open(AssetPath.MemorialBangleShopPurchaseItemDialogItemPath, bag);
    }

    /// <summary>Loads the item icon's template and shows the first content's icon in it; a product without contents shows none.</summary>
    public override IAsyncOperation? LoadAssets() => GetProductParameter() is { FirstContent.ItemType: not null } product
        ? AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
        {
            var element = template.Instantiate(ItemThumbnailParent ?? Transform).GetComponent<ItemElement>();
            element?.ApplyItem(MemorialBangleShopDM.GetItemPreviewThumbnail(product));
        })
        : null;

    public override void OnOpen()
    {
        base.OnOpen();
        Scroll?.CheckNextFrame();
    }

    protected override void ReadAction(IMemory? parameter) => _onYes = parameter?.Get<Action<int>?>(OnYesKey);

    protected override void OnConfirmed(Action? action) => _onYes?.Invoke(CurrentAmount);

    protected override void Show(MemorialBangleShopProduct product)
    {
        var setup = MemorialBangleShopDM.GetItemPreviewSetup(product);
        PurchaseNoteMessage?.Text = setup.PurchaseNoteMessage;
        CurrentAmount = PurchasableMin;
        UpdateView(product, PurchasableMin);
        // A stock below one piece still opens on one piece, which its preview refuses, rather than on none.
        Stepper?.Setup(PurchasableMin, Math.Max(setup.ProductStock, PurchasableMin), PurchasableMin, amount =>
        {
            CurrentAmount = amount;
            UpdateView(product, amount);
        });
    }

    private void UpdateView(MemorialBangleShopProduct product, int amount)
    {
        var preview = MemorialBangleShopDM.GetItemPreview(product, amount);
        ConfirmMessage?.Text = preview.ConfirmMessage;
        Amount?.Text = preview.AmountString;
        ItemNames?.Text = preview.ItemNames;
        ShowLimits(preview);
        if (preview.WarningMessage.Length > 0 && Scroll?.ContentRect is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        Scroll?.CheckNextFrame();
    }
}
