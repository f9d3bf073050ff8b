using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>
/// The confirmation of a background picture: its icon, the question and the holdings before and after; the lines the
/// preview lacks are hidden.
/// </summary>
public sealed class ItemShopPurchaseBgItemDialogItem : ItemShopPreviewDialogItemBase<ItemShopDM.IProductBackGroundPreview>
{
    public const string ItemShopProductPreviewKey = "ItemShopProductPreviewKey";
    public const string OnYesKey = "OnYesKey";

    /// <summary>The picture's icon; it stays at scale 0 until its texture has come.</summary>
    public RawImage? ItemIcon { get; set; }

    public Label? ProductItem { get; set; }

    public Label? Confirmation { get; set; }

    public ChangeElement? ItemChangeElement { get; set; }

    public ChangeElement? BillingChangeElement { get; set; }

    public ChangeElement? BillingDetailChangeElement { get; set; }

    public override string? Title => Preview?.Title;

    public override string? YesButtonText => Preview?.YesButtonText;

    public static CommonDialog Open(ItemShopDM.IProductBackGroundPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseBgItemDialogItemPath, CreateBag(ItemShopProductPreviewKey, preview, OnYesKey, onYes));

    /// <summary>Loads the icon's texture and shows the icon once it has come.</summary>
    public override IAsyncOperation? LoadAssets() =>
        string.IsNullOrEmpty(Preview?.ItemIcon) ? null : AssetLoader.LoadAsync<Texture2D>(Preview.ItemIcon, texture =>
        {
            if (ItemIcon is { } icon)
            {
                icon.Texture = texture;
                icon.Transform.LocalScale = Vector3.One;
            }
        });

    protected override string PreviewBagKey => ItemShopProductPreviewKey;

    protected override string ActionBagKey => OnYesKey;

    protected override void Show(ItemShopDM.IProductBackGroundPreview? preview)
    {
        ItemIcon?.Transform.LocalScale = Vector3.Zero;
        ProductItem?.Text = preview?.ProductItem ?? string.Empty;
        Confirmation?.Text = preview?.Confirmation ?? string.Empty;
        var item = preview?.ItemChangeElement;
        ItemChangeElement?.SetupOrHide(item);
        ItemIcon?.SceneObject.SetActive(item is not null);
        BillingChangeElement?.SetupOrHide(preview?.BillingChangeElement);
        var detail = preview?.BillingDetailChangeElement;
        BillingDetailChangeElement?.SetupOrHide(detail);
        if (detail is null && BillingChangeElement?.Transform is RectTransform billing)
        {
            // Alone, the billing line takes the detail line's place in the middle.
            billing.AnchoredPosition = Vector2.Zero;
        }
    }
}
