using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

/// <summary>
/// One way of drawing one gacha of a group: its name, price and pay icon, and the path from a tap through the checks and
/// the confirmation to the draw, whose cards go on to the animation screen.
/// </summary>
/// <remarks>Main thread only. The button is reused: each set-up replaces the last.</remarks>
public sealed class GachaDrawButton : ViewBase
{
    private readonly GachaPictureRequest<Texture2D> _payIcon = new();
    private readonly GachaNumberText _price = new();

    // The balloons keep the lists they are given, so the same texts again are handed the same lists.
    private string[] _balloonTexts = [];
    private string[] _bonusBalloonTexts = [];
    private string[] _coinBalloonTexts = [];
    private GachaGroup? _gachaGroupInfo;
    private Tolvane.DM.Gacha? _gachaInfo;
    private GachaTopDM.GachaDraw? _gachaDrawInfo;
    private EntryPoint? _entryPoint;
    private Action? _onAppealSubscription;

    public SimpleButton? Button { get; set; }

    /// <summary>The grey cover of a subscription draw that cannot be made now.</summary>
    public SceneObject? GrayMask { get; set; }

    public Label? Label { get; set; }

    /// <summary>The icon of the currency or ticket the draw is paid with.</summary>
    public RawImage? PayTypeIcon { get; set; }

    /// <summary>The mark of a draw paid with paid-only currency.</summary>
    public SceneObject? BillingLabel { get; set; }

    public SceneObject? ExpendLabel { get; set; }

    public SceneObject? SubscriptionContinueText { get; set; }

    public Label? Price { get; set; }

    /// <summary>The balloon taking the draw's balloon texts in turn.</summary>
    public TextSwapper? Balloon { get; set; }

    /// <summary>The balloon of a bonus-ticket draw's rates, when the button has one.</summary>
    public TextSwapper? BonusGachaBalloon { get; set; }

    /// <summary>The balloon of a coin-ticket draw's optional rarity, when the button has one.</summary>
    public TextSwapper? CoinGachaBalloon { get; set; }

    /// <summary>Whether the draw may be made now; an expired group opens the expiry message and reads as not clickable.</summary>
    public bool IsClickable => _gachaDrawInfo is { IsDrawable: true } && _gachaGroupInfo is { } group && !GachaTop.IsGachaExpired(group);

    /// <summary>The draw as shown by the last set-up.</summary>
    public GachaTopDM.GachaDraw? GachaDrawInfo => _gachaDrawInfo;

    public void BindEntryPoint(EntryPoint? entryPoint) => _entryPoint = entryPoint;

    /// <summary>Adds an action run when the button is pressed down.</summary>
    public void SetOnPress(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Button?.AddEvent(InputEventType.OnPress, () => action());
    }

    /// <summary>Adds an action run when the button is let go.</summary>
    public void SetOnRelease(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Button?.AddEvent(InputEventType.OnRelease, () => action());
    }

    /// <summary>Shows the draw; for the result screen's draw-again button only the draw is taken, the face staying as it is.</summary>
    public void Setup(GachaGroup gachaGroup, Tolvane.DM.Gacha gacha, GachaTopDM.GachaDraw gachaDraw, bool isGachaResult, Action? onAppealSubscriptionAction)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(gachaDraw);
        _gachaGroupInfo = gachaGroup;
        _gachaInfo = gacha;
        _gachaDrawInfo = gachaDraw;
        var payType = gacha.GachaPay.PayType;
        if (payType == PayType.SubscriptionContinue && gacha.GachaPay.PayId is { } payId)
        {
            SceneObject.SetActive(GachaTopDM.GetGachaPointSubscription(payId).Amount > 0);
        }

        SetBalloons(gachaDraw);
        if (isGachaResult)
        {
            return;
        }

        Label?.Text = gachaDraw.Name;
        BillingLabel?.SetActive(payType == PayType.BillingSnsCoin);
        var isContinue = payType == PayType.SubscriptionContinue;
        SubscriptionContinueText?.SetActive(isContinue);
        ExpendLabel?.SetActive(!isContinue);
        Price?.SceneObject.SetActive(!isContinue);
        Price?.Text = _price.Of(gachaDraw.Cost);
        if (PayTypeIcon is { } icon)
        {
            icon.SceneObject.SetActive(!isContinue);
            if (_payIcon.Ask(gacha.GachaPay.IconAssetPath, icon.Texture))
            {
                _payIcon.Load(gacha.GachaPay.IconAssetPath, icon, static (view, texture) => view.Texture = texture, nameof(GachaDrawButton));
            }
        }

        GrayMask?.SetActive(gachaGroup.IsSubscription && !gachaDraw.IsDrawableSubscription);
        Button?.Clickable = IsClickable;
        _onAppealSubscription = onAppealSubscriptionAction;
    }

    /// <summary>The tap: the checks in turn, the first that stops ends it; else the confirmation opens.</summary>
    public void OnClickDrawButton()
    {
        if (_gachaGroupInfo is not { } group || _gachaInfo is not { } gacha || _gachaDrawInfo is not { } draw || !IsClickable)
        {
            return;
        }

        if (group.IsSubscription && !draw.IsDrawableSubscription)
        {
            OpenSubscriptionDialog(group.IsPurchasedSubscription);
            return;
        }

        if (GachaTopDM.ValidateGachaPayAmount(gacha, draw) is { } shortage)
        {
            OpenShortageDialog(shortage);
            return;
        }

        var bag = new Memory();
        GachaSelectIdol? idol = null;
        if (gacha.IsSelectIdolConfirm)
        {
            var confirm = GachaTopDM.GetGachaSelectIdolConfirm(group, gacha);
            if (confirm.IdolList.Count != 1)
            {
                bag.Set(GachaIdolSelectDialogItem.GachaSelectIdolConfirmParamKey, confirm);
                FullScreenDialog.Open(AssetPath.GachaIdolSelectDialogItemPath, bag, OnSelectIdol);
                return;
            }

            // The only idol is the choice without asking, and its draw takes the plain confirmation even in a step-up.
            idol = confirm.IdolList[0];
            bag.Set(GachaIdolSelectDialogItem.GachaSelectIdolParamKey, idol);
            OpenConfirmDialog(bag, GachaTopDM.GetGachaDrawConfirm(group, gacha, draw, idol), null);
            return;
        }

        OpenConfirmDialog(bag, GachaTopDM.GetGachaDrawConfirm(group, gacha, draw, null), GachaTopDM.GetGachaStepup(group));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Button?.AddEvent(InputEventType.OnClick, OnClickDrawButton);
    }

    private void SetBalloons(GachaTopDM.GachaDraw gachaDraw)
    {
        if (Balloon is { } balloon)
        {
            var balloons = gachaDraw.BalloonList;
            balloon.SceneObject.SetActive(balloons.Count > 0);
            if (!HoldsTexts(_balloonTexts, balloons))
            {
                _balloonTexts = new string[balloons.Count];
                for (var i = 0; i < balloons.Count; i++)
                {
                    _balloonTexts[i] = balloons[i].Text;
                }
            }

            balloon.SetText(_balloonTexts, true);
        }

        SetExtraBalloon(BonusGachaBalloon, gachaDraw.BonusGachaBalloonText, ref _bonusBalloonTexts);
        SetExtraBalloon(CoinGachaBalloon, gachaDraw.CoinGachaBalloonText, ref _coinBalloonTexts);
    }

    private static bool HoldsTexts(string[] texts, List<GachaTopDM.GachaBalloon> balloons)
    {
        if (texts.Length != balloons.Count)
        {
            return false;
        }

        for (var i = 0; i < texts.Length; i++)
        {
            if (!string.Equals(texts[i], balloons[i].Text, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private static void SetExtraBalloon(TextSwapper? balloon, string? text, ref string[] texts)
    {
        if (balloon is null)
        {
            return;
        }

        text ??= string.Empty;
        balloon.SceneObject.SetActive(text.Length > 0);
        if (texts is not [var shown] || !string.Equals(shown, text, StringComparison.Ordinal))
        {
            texts = [text];
        }

        balloon.SetText(texts, true);
    }

    private void OpenSubscriptionDialog(bool isPurchased)
    {
        if (isPurchased)
        {
            MessageDialog.Open(GachaTopDM.GetGachaDrawedSubscriptionTitle(), GachaTopDM.GetGachaDrawedSubscriptionMessage(),
                new Custom(YesButtonText: GachaTopDM.GetGachaDrawedSubscriptionOK()), DialogAttribute.YesButton, (Action<ButtonType, IMemory?>?)null);
            return;
        }

        MessageDialog.Open(GachaTopDM.GetGachaAppealSubscriptionTitle(), GachaTopDM.GetGachaAppealSubscriptionMessage(),
            new Custom(YesButtonText: GachaTopDM.GetGachaAppealSubscriptionOk(), NoButtonText: GachaTopDM.GetGachaAppealSubscriptionCancel()),
            DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    _onAppealSubscription?.Invoke();
                }
            });
    }

    private static void OpenShortageDialog(GachaTopDM.GachaPayAmountShortage shortage)
    {
        if (!shortage.ForwardToShop)
        {
            MessageDialog.Open(shortage.Title, shortage.Description, new Custom(YesButtonText: LocaleDM.GetText("gacha", "ui_View_Gacha_GachaDrawButton_5")),
                DialogAttribute.YesButton, (Action<ButtonType, IMemory?>?)null);
            return;
        }

        MessageDialog.Open(shortage.Title, shortage.Description, new Custom(YesButtonText: LocaleDM.GetText("gacha", "ui_View_Gacha_GachaDrawButton_7")),
            DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    ShopDialog.Open(ProductCategory.VirtualMoney, null, null, false);
                }
            });
    }

    private void OnSelectIdol(IMemory? bag)
    {
        if (bag is null || _gachaGroupInfo is not { } group || _gachaInfo is not { } gacha || _gachaDrawInfo is not { } draw
            || bag.Get<GachaSelectIdol?>(GachaIdolSelectDialogItem.GachaSelectIdolParamKey) is not { } idol)
        {
            return;
        }

        OpenConfirmDialog(bag, GachaTopDM.GetGachaDrawConfirm(group, gacha, draw, idol), GachaTopDM.GetGachaStepup(group));
    }

    // A non-resetting step-up confirms with its step's count, appeal and rates; any other draw with the plain dialog.
    private void OpenConfirmDialog(IMemory bag, GachaTopDM.GachaDrawConfirm confirm, GachaTopDM.GachaStepup? stepup)
    {
        bag.Set(GachaDrawConfirmDialogItemBase.GachaDrawConfirmParamKey, confirm);
        if (stepup is { IsResetStep: false })
        {
            bag.Set(GachaStepupDrawConfirmDialogItem.GachaStepupParamKey, stepup);
            CommonDialog.Open(AssetPath.GachaStepupDrawConfirmDialogItemPath, bag, OnConfirmedDraw);
            return;
        }

        CommonDialog.Open(AssetPath.GachaDrawConfirmDialogItemPath, bag, OnConfirmedDraw);
    }

    private void OnConfirmedDraw(ButtonType buttonType, IMemory? bag)
    {
        if (buttonType != ButtonType.Yes || _gachaGroupInfo is not { } group || _gachaInfo is not { } gacha || _gachaDrawInfo is not { } draw)
        {
            return;
        }

        var idol = bag?.Get<GachaSelectIdol?>(GachaIdolSelectDialogItem.GachaSelectIdolParamKey);
        _entryPoint?.ObserverUnRegister();
        GachaTopDM.Draw(group, gacha, idol, draw.DiscountType, (drawnGroup, _, cards) => HandOver(drawnGroup, gacha, idol, cards),
            (title, message, backToTitle) => MessageDialog.Open(title, message, (_, _) =>
            {
                if (backToTitle)
                {
                    Transition.BackToTitle(false);
                }
                else
                {
                    _entryPoint?.ObserverRegister();
                }
            }));
    }

    // The animation is loaded without a record on the stack, so back from the result skips it.
    private void HandOver(GachaGroup group, Tolvane.DM.Gacha gacha, GachaSelectIdol? idol, List<GachaResultDM.GachaResultCard> cards)
    {
        var bag = new Memory();
        bag.Set(GachaResult.GachaGroupParamKey, group);
        bag.Set(GachaResult.GachaParamKey, gacha);
        bag.Set(GachaIdolSelectDialogItem.GachaSelectIdolParamKey, idol);
        bag.Set(GachaResult.GachaResultParamKey, cards);
        bag.Set(GachaAnimation.GachaAnimationParamKey, GachaAnimationDM.GetGachaAnimationCardList(group, cards));
        if (_entryPoint?.CurrentSubScene?.Info == SubSceneInfo.GachaResult)
        {
            Transition.PopSubScene(SceneInfo.Gacha);
        }

        Transition.SetSceneParam(SceneInfo.Gacha, null);
        _entryPoint?.LoadSubScene(SubSceneInfo.GachaAnimation, bag, false);
    }
}
