using Sulvex.Components;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>
/// A bangle exchange's confirmation: the product its bag holds, shown through a preview whose warning line says which
/// limit is broken; Yes is clickable only while the preview is payable, and closes before the screen's action runs.
/// </summary>
/// <remarks>Main thread only. Nothing is sent from a confirmation; the exchange belongs to the screen.</remarks>
public abstract class MemorialBangleShopPurchaseDialogItemBase : YesActionDialogItemBase
{
    public const string ShopProductItemKey = "ShopProductItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private MemorialBangleShopProduct? _product;

    [NonSerialized]
    private bool _isPayable;

    public TextView? Warning { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => MemorialBangleShopDM.PurchaseDialogTitle;

    /// <summary>A bag of the product and the action Yes runs.</summary>
    public static Memory GetParameter(MemorialBangleShopProduct product, Action? onYes) => CreateBag(ShopProductItemKey, product, OnYesKey, onYes);

    /// <summary>The product the bag held; none before set-up or when it held none.</summary>
    public MemorialBangleShopProduct? GetProductParameter() => _product;

    public sealed override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _product = parameter?.Get<MemorialBangleShopProduct?>(ShopProductItemKey);
        ReadAction(parameter);
        if (_product is { } product)
        {
            Show(product);
        }
    }

    public override void OnOpen() => DialogBase.SetYesButtonClickable(_isPayable);

    /// <summary>Reads the action Yes runs from the bag.</summary>
    protected virtual void ReadAction(IMemory? parameter) => ReadYesAction(parameter, OnYesKey);

    /// <summary>Fills the dialog's views from the product's preview.</summary>
    protected abstract void Show(MemorialBangleShopProduct product);

    /// <summary>Shows the preview's warning, when it has one, and makes Yes clickable exactly while it is payable.</summary>
    protected void ShowLimits(MemorialBangleShopDM.PreviewBase preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        Warning?.Text = preview.WarningMessage;
        Warning?.SceneObject.SetActive(preview.WarningMessage.Length > 0);
        _isPayable = preview.IsPayable;
        DialogBase?.SetYesButtonClickable(_isPayable);
    }
}
