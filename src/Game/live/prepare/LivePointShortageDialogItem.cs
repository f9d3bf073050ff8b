using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePrepare;

/// <summary>The song select's live-point shortage: cancel, or the opener's present box or shop once the dialog has closed.</summary>
/// <remarks>Main thread only. A button whose action the opener left out only closes the dialog.</remarks>
public class LivePointShortageDialogItem : LivePointOfferDialogItemBase
{
    public const string OnClickPresentButtonKey = "OnClickPresentButtonKey";
    public const string OnClickShopButtonKey = "OnClickShopButtonKey";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _presentBoxButtonText;
    private TextView? _shopButtonText;
#pragma warning restore CS0649

    private Action? _onClickPresentButton;
    private Action? _onClickShopButton;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => LiveDeckSelectDM.GetConfirmTitle();

    /// <inheritdoc/>
    protected override TextView? ShopButtonLabel => _shopButtonText;

    /// <inheritdoc/>
    protected override TextView? PresentBoxButtonLabel => _presentBoxButtonText;

    /// <summary>The bag of the two actions; the message is the shortage's own.</summary>
    public static IMemory CreateParam(Action? onClickPresentButton, Action? onClickShopButton)
    {
        var bag = CreateOfferBag(null, LiveDeckSelectDM.GetLPShortageMessage());
        bag.Set(OnClickPresentButtonKey, onClickPresentButton);
        bag.Set(OnClickShopButtonKey, onClickShopButton);
        return bag;
    }

    /// <summary>Runs the present action, if any, without closing.</summary>
    public void OnClickPresent() => _onClickPresentButton?.Invoke();

    /// <summary>Runs the shop action, if any, without closing.</summary>
    public void OnClickShop() => _onClickShopButton?.Invoke();

    /// <inheritdoc/>
    protected override void Keep(IMemory? parameter)
    {
        _onClickPresentButton = parameter?.Get<Action?>(OnClickPresentButtonKey);
        _onClickShopButton = parameter?.Get<Action?>(OnClickShopButtonKey);
    }

    /// <inheritdoc/>
    protected override void OnPresentBox() => OnClickPresent();

    /// <inheritdoc/>
    protected override void OnShop() => OnClickShop();
}
