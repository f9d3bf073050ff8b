/*
 * Asks the player to confirm buying a product with several contents. Open packs the preview and
 * the yes action into a bag, and Setup reads them back under the same keys, fills the texts and
 * keeps the preview. LoadAssets fetches the icon template and hands it to MakeLines, which clones
 * one cell per entry. MakeLines depends on the preview that Setup stored, so without it no line
 * appears.
 */
using Engine;
using Engine.Bundles;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of a product of several contents: a line per content, the list text and the bonus line.</summary>
public class ShopPurchaseMultiDialogItem : ShopConfirmDialogItemBase
{
    public const string ShopMultiItemKey = "ShopMultiItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private string _dialogTitle = string.Empty;

    [NonSerialized]
    private ShopDM.IProductMultiPreview? _preview;

    public TextView? TitleText { get; set; }

    public TextView? Items { get; set; }

    public TextView? BonusInfo { get; set; }

    /// <summary>The inactive template of a content line.</summary>
    public ShopItemCell? ShopItemCellOriginal { get; set; }

    public Transform? IconParent { get; set; }

    public ShopConfirmScroll? Scroll { get; set; }

    public List<ShopItemCell> Lines { get; } = [];

    public override string? Title => _dialogTitle;

    public static CommonDialog Open(ShopDM.IProductMultiPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ShopPurchaseMultiDialogItemPath, CreateBag(ShopMultiItemKey, preview, OnYesKey, onYes));

    public override void Setup(IMemory? parameter)
    {
        SetupConfirmation(parameter, OnYesKey, "ui_View_Purchase_Confirm_Dialog_1");
        // The shared confirmation part is set up before this check, so a bag without a preview
        // still gets it, while the title stays empty and the texts keep what they held.
        if (parameter?.Get<ShopDM.IProductMultiPreview?>(ShopMultiItemKey) is not { } preview)
        {
            return;
        }

        _dialogTitle = preview.Title;
        TitleText?.Text = preview.ConfirmMessage ?? string.Empty;
        Items?.Text = preview.ItemListMessage;
        BonusInfo?.Text = preview.BonusMessage;
        _preview = preview;
    }

    /// <summary>Loads the item icon's template, then makes a line per content of the preview.</summary>
    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, MakeLines);

    /// <inheritdoc/>
    public override void OnOpen() => Scroll?.CheckNextFrame();

    private void MakeLines(SceneObjectTemplate itemTemplate)
    {
        if (ShopItemCellOriginal is not { } original || _preview is not { } preview)
        {
            return;
        }

        foreach (var pair in preview.ItemList)
        {
            // Clones go under IconParent, or under this dialog's own transform when none is
            // assigned.
            var line = original.CopyUnder(IconParent ?? Transform);
            line.Setup(itemTemplate, pair);
            Lines.Add(line);
        }
    }
}
