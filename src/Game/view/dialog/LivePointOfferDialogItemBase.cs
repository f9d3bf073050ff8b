using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>The common part of the live-point offers: the message, the labels and the buttons that each close the offer first.</summary>
/// <remarks>Main thread only. The offers show no button of the frame; every button is their own.</remarks>
public abstract class LivePointOfferDialogItemBase : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";

    private const string LiveTag = "live";

#pragma warning disable CS0649 // Set by the template.
    private TextView? _messageText;
    private SimpleButton? _cancelButton;
    private TextView? _cancelButtonText;
    private SimpleButton? _presentBoxButton;
    private SimpleButton? _shopButton;
#pragma warning restore CS0649

    public TextView? MessageText => _messageText;

    public SimpleButton? CancelButton => _cancelButton;

    /// <summary>Null in an offer without the present box.</summary>
    public SimpleButton? PresentBoxButton => _presentBoxButton;

    public SimpleButton? ShopButton => _shopButton;

    protected abstract TextView? ShopButtonLabel { get; }

    protected virtual TextView? PresentBoxButtonLabel => null;

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Keep(parameter);
        _messageText?.Text = parameter?.Get<string?>(MessageKey) ?? string.Empty;
        SetText(_cancelButtonText, LiveTag, "ui_View_LivePrepare_LiveSelect_6");
        SetText(ShopButtonLabel, LiveTag, "ui_View_LivePrepare_LiveSelect_5");
        SetText(PresentBoxButtonLabel, LiveTag, "ui_View_LivePrepare_LiveSelect_7");
        _cancelButton?.AddEvent(InputEventType.OnClick, CloseOffer);
        _presentBoxButton?.AddEvent(InputEventType.OnClick, OnClickPresentBoxButton);
        _shopButton?.AddEvent(InputEventType.OnClick, OnClickShopButton);
    }

    /// <summary>The bag of an offer's title and message.</summary>
    protected static Memory CreateOfferBag(string? title, string? message)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        return bag;
    }

    protected static void SetText(TextView? label, string tag, string id) => label?.Text = LocaleDM.GetText(tag, id) ?? string.Empty;

    /// <summary>Keeps what the offer needs of its bag before the texts are set.</summary>
    protected abstract void Keep(IMemory? parameter);

    /// <summary>What the shop button does once the offer closes: the live-point shop, which closes after a live-point purchase.</summary>
    protected virtual void OnShop() => FeatureProviders.OpenShop(ProductCategory.LivePoint, null, null, true);

    /// <summary>What the present-box button does once the offer closes: the present box narrowed to live-point presents.</summary>
    protected virtual void OnPresentBox() => FeatureProviders.OpenPresentBox(PresentBoxFilterCond.LivePoint);

    protected void CloseOffer() => DialogBase.Close(CommonDialog.ButtonType.Close, false);

    private void OnClickPresentBoxButton()
    {
        CloseOffer();
        OnPresentBox();
    }

    private void OnClickShopButton()
    {
        CloseOffer();
        OnShop();
    }
}
