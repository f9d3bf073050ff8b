/*
 * Shows what a coin purchase would change, taken from a product preview, and asks for a yes. Open
 * packs the preview and the yes action into a bag; Setup reads the preview, leaves the action's
 * key to the inherited SetupConfirmation, and fills or hides the change elements. LoadAssets takes
 * the picture's path from Preview, so it finds one only once Setup has run. ShowIcon then reveals
 * the icon that OnAwake scaled to zero.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of a product bought with coins that holds a bundle, a card case or live points: the item and the coins before and after.</summary>
public class ShopPurchaseDialogItem : ShopConfirmDialogItemBase
{
    public const string ShopProductPreviewKey = "ShopProductPreviewKey";
    public const string OnYesKey = "OnYesKey";

    /// <summary>
    /// Empty until Setup copies the preview's text, and left empty when the bag holds no preview.
    /// </summary>
    [NonSerialized]
    private string _buttonText = string.Empty;

    public ChangeElement? ItemChangeElement { get; set; }

    public ChangeElement? BillingChangeElement { get; set; }

    public ChangeElement? BillingDetailChangeElement { get; set; }

    public RawImage? ItemIcon { get; set; }

    public TextView? Confirmation { get; set; }

    public ShopDM.IProductPreview? Preview { get; private set; }

    public override string? Title => LocaleDM.GetText("shop", "ui_View_Shop_ShopPurchaseDialogItem_3");

    public override string? YesButtonText => _buttonText;

    public static CommonDialog Open(ShopDM.IProductPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ShopPurchaseDialogItemPath, CreateBag(ShopProductPreviewKey, preview, OnYesKey, onYes));

    /// <summary>
    /// With no preview, or a null or empty path, there is nothing to load and the icon stays at
    /// scale zero.
    /// </summary>
    public override IAsyncOperation? LoadAssets() => Preview is { ItemIcon: { Length: > 0 } path }
        ? AssetLoader.LoadAsync<Texture2D>(path, ShowIcon)
        : null;

    public override void Setup(IMemory? parameter)
    {
        Preview = parameter?.Get<ShopDM.IProductPreview?>(ShopProductPreviewKey);
        // Done before the preview check, so the confirmation is set up even when the bag holds no
        // preview.
        SetupConfirmation(parameter, OnYesKey, "ui_View_Purchase_Confirm_Dialog_1");
        if (Preview is not { } preview)
        {
            return;
        }

        Confirmation?.Text = preview.Confirmation;
        if (preview.ItemChangeElement is { } item)
        {
            ItemChangeElement?.Setup(item);
        }
        else
        {
            // With no item change the icon is hidden too, so a picture loaded for it later does
            // not show.
            ItemIcon?.SceneObject.SetActive(false);
            ItemChangeElement?.SceneObject.SetActive(false);
        }

        if (preview.BillingChangeElement is { } billing)
        {
            BillingChangeElement?.Setup(billing);
        }

        if (preview.BillingDetailChangeElement is { } detail)
        {
            BillingDetailChangeElement?.Setup(detail);
        }
        else
        {
            // With no detail to show, the coin change drops its offset and sits at its anchor
            // position instead.
            BillingDetailChangeElement?.SceneObject.SetActive(false);
            BillingChangeElement?.GetComponent<RectTransform>()?.AnchoredPosition = Vector2.Zero;
        }

        _buttonText = preview.ButtonText;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        // Invisible until its picture arrives.
        ItemIcon?.Transform.LocalScale = Vector3.Zero;
    }

    private void ShowIcon(Texture2D texture)
    {
        // The load may finish after the dialog is destroyed; the texture is then ignored.
        // Otherwise it is set before the scale, so the icon never appears without its picture.
        if (ItemIcon is { } icon && !IsDestroyed)
        {
            icon.Texture = texture;
            icon.Transform.LocalScale = Vector3.One;
        }
    }
}
