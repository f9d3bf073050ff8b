/*
 * Offers the present box or the shop when live points run short, and lets the opener replace what
 * either button does. CreateParam packs the texts and the given actions into a bag, Keep copies
 * the title and actions from it into fields, and the two button handlers run the kept action or
 * fall back to the base class. Keep has to run before the title or a button is used, as the fields
 * are null until then.
 */
using Mirrane;
using Sulvex.Components;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>The plain live-point shortage: cancel, the present box or the live-point shop, or the opener's own actions for the last two.</summary>
public sealed class LivePointShortageCommonDialogItem : LivePointOfferDialogItemBase
{
    public const string OnClickPresentButtonKey = "OnClickPresentButtonKey";
    public const string OnClickShopButtonKey = "OnClickShopButtonKey";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _presentBoxButtonLabel;
    private TextView? _shopButtonLabel;
#pragma warning restore CS0649

    private string? _titleText;
    private Action? _onClickPresentButton;
    private Action? _onClickShopButton;

    public override Attr Attribute => Attr.HorizonLarge;

    public override string? Title => _titleText;

    protected override TextView? ShopButtonLabel => _shopButtonLabel;

    protected override TextView? PresentBoxButtonLabel => _presentBoxButtonLabel;

    /// <summary>The bag of the title and message, and of the actions given; an action left out is the shortage's own.</summary>
    public static Memory CreateParam(string? title, string? message, Action? onClickPresentButton, Action? onClickShopButton)
    {
        var bag = CreateOfferBag(title, message);
        // A null action is not stored at all: with only a shop action given, the bag has no
        // present-box key and OnPresentBox takes the base route.
        if (onClickPresentButton is not null)
        {
            bag.Set(OnClickPresentButtonKey, onClickPresentButton);
        }

        if (onClickShopButton is not null)
        {
            bag.Set(OnClickShopButtonKey, onClickShopButton);
        }

        return bag;
    }

    protected override void Keep(IMemory? parameter)
    {
        // All three fields are overwritten together, so a null bag clears an earlier title and
        // both earlier actions.
        _titleText = parameter?.Get<string?>(TitleKey);
        _onClickPresentButton = parameter?.Get<Action?>(OnClickPresentButtonKey);
        _onClickShopButton = parameter?.Get<Action?>(OnClickShopButtonKey);
    }

    protected override void OnPresentBox()
    {
        // The given action runs instead of the base handling, not before it, so whatever the base
        // would do is left to the opener.
        if (_onClickPresentButton is { } given)
        {
            given();
        }
        else
        {
            base.OnPresentBox();
        }
    }

    protected override void OnShop()
    {
        if (_onClickShopButton is { } given)
        {
            given();
        }
        else
        {
            base.OnShop();
        }
    }
}
