using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of a product of several contents: a line per content, the list text and the bonus line.</summary>
public class ShopPurchaseMultiDialogItem : ShopConfirmDialogItemBase
{
    public const string ShopMultiItemKey = "ShopMultiItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private string _dialogTitle = string.Empty;

    public Label? TitleText { get; set; }

    public Label? Items { get; set; }

    public Label? BonusInfo { get; set; }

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
        if (parameter?.Get<ShopDM.IProductMultiPreview?>(ShopMultiItemKey) is not { } preview)
        {
            return;
        }

        _dialogTitle = preview.Title;
        TitleText?.Text = preview.ConfirmMessage ?? string.Empty;
        Items?.Text = preview.ItemListMessage;
        BonusInfo?.Text = preview.BonusMessage;
        if (ShopItemCellOriginal is not { } original)
        {
            return;
        }

        foreach (var pair in preview.ItemList)
        {
            var line = SceneObject.Instantiate(original.SceneObject, (IconParent ?? Transform).SceneObject).GetComponent<ShopItemCell>()!;
            line.Setup(pair);
            Lines.Add(line);
        }
    }

    /// <inheritdoc/>
    public override void OnOpen() => Scroll?.CheckNextFrame();
}
