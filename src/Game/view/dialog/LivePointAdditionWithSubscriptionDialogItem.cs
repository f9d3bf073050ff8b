using Mirrane;
using Sulvex.Components;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The live screens' live-point offer while the subscription grants a free recovery: cancel, the present box, the live-point shop, or the recovery.</summary>
public sealed class LivePointAdditionWithSubscriptionDialogItem : LivePointSubscriptionOfferDialogItemBase
{
#pragma warning disable CS0649 // Set by the template.
    private TextView? _presentBoxButtonText;
#pragma warning restore CS0649

    public override Attr Attribute => Attr.HorizonExLarge;

    protected override TextView? PresentBoxButtonLabel => _presentBoxButtonText;

    /// <summary>The bag of the offer's title and message.</summary>
    public static Memory CreateParameter(string? title, string? message) => CreateOfferBag(title, message);
}
