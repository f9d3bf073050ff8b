using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>The confirmation of a suit: the question, the note, and the tickets that pay before and after.</summary>
public sealed class ItemShopPurchaseSuitItemDialogItem : ItemShopPreviewDialogItemBase<ItemShopDM.IProductSuitItemPreview>
{
    public const string ShopSuitItemKey = "ShopSuiteItemKey";
    public const string OnYesKey = "OnYesKey";

    public Label? ConfirmMessage { get; set; }

    public Label? NoteMessage { get; set; }

    public ChangeElement? SpecialSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketDetailChangeElement { get; set; }

    /// <summary>Holds the two premiere ticket lines; shown only when both are.</summary>
    public SceneObject? PremiereSuitTicketContainer { get; set; }

    /// <summary>The inactive template of a suit item's cell.</summary>
    public ShopItemCell? ShopItemCellOriginal { get; set; }

    /// <summary>Where the cells go.</summary>
    public Transform? CellParent { get; set; }

    /// <summary>The place and size of the icon and of the frame within a cell.</summary>
    public RectTransform? TargetRect { get; set; }

    /// <summary>The frame drawn over the icon; it ends on the last cell.</summary>
    public RectTransform? SuitFrame { get; set; }

    /// <summary>The cells made, one per item of the preview.</summary>
    public List<ShopItemCell> Cells { get; } = [];

    public override string? Title => Preview?.Title;

    public static CommonDialog Open(ItemShopDM.IProductSuitItemPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseSuitItemDialogItemPath, CreateBag(ShopSuitItemKey, preview, OnYesKey, onYes));

    /// <summary>Loads the item icon's template, then makes a cell per item of the preview.</summary>
    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, MakeCells);

    protected override string PreviewBagKey => ShopSuitItemKey;

    protected override string ActionBagKey => OnYesKey;

    protected override void Show(ItemShopDM.IProductSuitItemPreview? preview)
    {
        ConfirmMessage?.Text = preview?.ConfirmMessage ?? string.Empty;
        NoteMessage?.Text = preview?.NoteMessage ?? string.Empty;
        NoteMessage?.SceneObject.SetActive(preview?.NoteMessage is not null);
        SpecialSuitTicketChangeElement?.SetupOrHide(preview?.SpecialSuitTicketChangeElement);
        PremiereSuitTicketChangeElement?.SetupOrHide(preview?.PremiereSuitTicketChangeElement);
        PremiereSuitTicketDetailChangeElement?.SetupOrHide(preview?.PremiereSuitTicketDetailChangeElement);
        PremiereSuitTicketContainer?.SetActive(preview?.PremiereSuitTicketChangeElement is not null && preview.PremiereSuitTicketDetailChangeElement is not null);
    }

    private void MakeCells(SceneObjectTemplate itemTemplate)
    {
        if (ShopItemCellOriginal is not { } original || TargetRect is not { } target || Preview is not { } preview)
        {
            return;
        }

        foreach (var pair in preview.ItemList)
        {
            var cell = original.CopyUnder(CellParent ?? Transform);
            cell.SetupBySuitItem(itemTemplate, pair, target);
            Cells.Add(cell);
            if (SuitFrame is { } frame)
            {
                frame.SetParent(cell.Transform, false);
                frame.LocalScale = Vector3.One;
                frame.LocalPosition = target.LocalPosition;
                frame.SizeDelta = target.SizeDelta;
                frame.SceneObject.SetActive(true);
            }
        }
    }
}
