using Mirrane;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.ItemShop;

/// <summary>An item shop dialog with Yes and No that shows the preview its bag holds; Yes closes it and then runs the bag's action.</summary>
public abstract class ItemShopPreviewDialogItemBase<TPreview> : YesActionDialogItemBase
    where TPreview : class
{
    [NonSerialized]
    private TPreview? _preview;

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    protected TPreview? Preview => _preview;

    /// <summary>The bag's key of the preview.</summary>
    protected abstract string PreviewBagKey { get; }

    /// <summary>The bag's key of the action Yes runs.</summary>
    protected abstract string ActionBagKey { get; }

    public sealed override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, ActionBagKey);
        _preview = parameter?.Get<TPreview?>(PreviewBagKey);
        Show(_preview);
    }

    /// <summary>Fills the dialog's views from the preview, none when the bag held none.</summary>
    protected abstract void Show(TPreview? preview);
}
