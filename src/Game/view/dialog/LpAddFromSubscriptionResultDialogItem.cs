/*
 * Shows two live-point amounts under a localized title and message. CreateParameter packs the
 * amounts into a bag, and Setup writes them to their labels unchanged, so the caller has to format
 * them.
 */
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The live points before and after a subscription's recovery; it closes through the frame's Yes button.</summary>
public sealed class LpAddFromSubscriptionResultDialogItem : CommonDialogItemBase
{
    public const string BeforeAmountKey = "BeforeAmountKey";
    public const string AfterAmountKey = "AfterAmountKey";

    private const string SubscriptionTag = "subscription";

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _messageText;
    private TextView? _beforeAmountText;
    private TextView? _afterAmountText;
#pragma warning restore CS0649

    public override Attr Attribute => Attr.YesButton;

    public override string? Title => LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Dialog_Title");

    public LocalizedText? MessageText => _messageText;

    public TextView? BeforeAmountText => _beforeAmountText;

    public TextView? AfterAmountText => _afterAmountText;

    /// <summary>The bag of the two ready texts.</summary>
    public static Memory CreateParameter(string? beforeAmount, string? afterAmount)
    {
        var bag = new Memory();
        bag.Set(BeforeAmountKey, beforeAmount);
        bag.Set(AfterAmountKey, afterAmount);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Parameter = parameter;
        // A label missing from the template is skipped together with its text lookup, because a
        // null-conditional assignment evaluates the right side only when the target exists.
        _messageText?.Text = LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Dialog_Message") ?? string.Empty;
        // A null bag or a null amount blanks the label, so text left in the template is not
        // mistaken for a real amount.
        _beforeAmountText?.Text = parameter?.Get<string?>(BeforeAmountKey) ?? string.Empty;
        _afterAmountText?.Text = parameter?.Get<string?>(AfterAmountKey) ?? string.Empty;
    }
}
