using Mirrane;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The status bar's live-point offer while the subscription grants a free recovery: cancel, the live-point shop, or the recovery.</summary>
public sealed class UserStatusLivePointAdditionWithSubscriptionDialogItem : LivePointSubscriptionOfferDialogItemBase
{
    public override Attr Attribute => Attr.HorizonLarge;

    /// <summary>The bag of the offer's title and message.</summary>
    public static Memory CreateParameter(string? title, string? message) => CreateOfferBag(title, message);
}
