/*
 * Shows a support item for a Yes or No answer; starting the item is left to the caller's close
 * callback. CreateParameter packs the item and a time text into a bag, Setup unpacks them, and
 * OnOpen fills the widgets from ItemVO, so Setup has to run before OnOpen.
 */
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Item;

/// <summary>Asks whether to start a support item, showing it with its name and effect time.</summary>
public class SupportItemShouldUseConfirmDialogItem : CommonDialogItemBase
{
    public const string ItemKey = "ItemKey";

    public const string RemainingTimeKey = "RemainingTimeKey";

    public Transform? ThumbnailContainer { get; set; }

    public Label? ItemName { get; set; }

    public Label? EffectValidTimeText { get; set; }

    public ItemElement? Item { get; private set; }

    public IItem? ItemVO { get; private set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => ItemListDM.GetSupporItemShouldUseConfilmTitle();

    public static Memory CreateParameter(IItem item, string remainingTimeText)
    {
        var bag = new Memory();
        bag.Set(ItemKey, item);
        bag.Set(RemainingTimeKey, remainingTimeText);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        ItemVO = parameter?.Get<IItem?>(ItemKey);
        EffectValidTimeText?.Text = parameter?.Get<string?>(RemainingTimeKey) ?? string.Empty;
    }

    public override void OnOpen()
    {
        Item?.ApplyItem(ItemVO);
        Item?.HideAmountText();
        ItemName?.Text = ItemVO?.Name ?? string.Empty;
        // A support item's own effect time replaces the text Setup took from the bag, which stays
        // only for other kinds of item.
        if (ItemVO is Tolvane.DM.SupportUserItem support)
        {
            EffectValidTimeText?.Text = support.EffectValidTime;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        // OnOpen reaches this element through null checks, so without it the dialog would open
        // with no thumbnail and no error.
        Item = ItemElement.Create(ThumbnailContainer);
        Item.UseCellAmountLook();
    }
}
