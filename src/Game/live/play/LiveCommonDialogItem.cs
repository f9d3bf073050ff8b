/*
 * Shows one configurable live dialog from a bag of values: the static factory fills the bag, Setup
 * reads it into the template's views and private fields, and the title and button texts are read
 * from the stored bag on demand. A button press doesn't close anything itself; it passes the
 * answer and a close action to the bag's callback, which decides whether this dialog goes or stays
 * under the next one. When the bag carries coin figures, Setup also fills the before and after
 * amounts and may add a legal notice with a third button that opens a help page.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePerformance;

/// <summary>The content of every live dialog: a message, the coins before and after a continue, and the buttons the bag names.</summary>
/// <remarks>Main thread only. The buttons hand the bag's callback whether yes was pressed and the action that closes the dialog.</remarks>
public class LiveCommonDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";
    public const string YesButtonTextKey = "YesButtonTextKey";
    public const string NoButtonTextKey = "NoButtonTextKey";
    /// <summary>
    /// The bag holds the whole coin record under this key, or null, although the string reads like
    /// a flag.
    /// </summary>
    public const string RecoverySnscoinInfoKey = "IsRecoverySnscoinInfo";
    public const string ButtonCallbackKey = "ButtonCallbackKey";
    /// <summary>
    /// Carries the factory's isPositive argument, which decides what the back key answers; dialogs
    /// other than the pause dialog set it too.
    /// </summary>
    public const string IsPauseKey = "IsPauseKey";
    public const string BackKeyAction = "BackKeyAction";
    public const string IsLargeHeight = "IsLargeHeight";
    /// <summary>
    /// Replaces only the height of the item's rect; the width stays as the template has it.
    /// </summary>
    public const float LargeHeightSize = 480.0f;

    private const string TextTag = "live";
    private const string DetailTextId = "ui_View_LivePerformance_Player_LiveCommonDialogItem_2";
    private const string AfterDetailTextId = "ui_View_LivePerformance_Player_LiveCommonDialogItem_4";
    private const string AttentionTextId = "ui_View_LivePerformance_Player_LiveCommonDialogItem_Attention_ActOnSct";
    private const string MissingCallback = "callbackが指定されてません";

#pragma warning disable CS0649 // Set by the template.
    // Set in the template.
    private TextView? _messageText;
    private SceneObject? _snscoin;
    private TextView? _beforeAmount;
    private TextView? _beforeDetailAmount;
    private TextView? _afterAmount;
    private TextView? _afterDetailAmount;
    private TextView? _attentionText;
#pragma warning restore CS0649

    [NonSerialized]
    private LiveLogicDM.RecoverySnscoinInfo? _recoverySnscoinInfo;

    /// <summary>
    /// Receives the answer and the close action; with null, both buttons do nothing.
    /// </summary>
    [NonSerialized]
    private Action<bool, Action>? _callback;

    [NonSerialized]
    private bool _isPositive;

    [NonSerialized]
    private Action? _backKeyAction;

    /// <summary>
    /// Stays null until a coin display needs the legal notice; supplies the third button's label
    /// and the help page it opens.
    /// </summary>
    [NonSerialized]
    private SettingsDM.HelpCategory? _category;

    /// <summary>
    /// Set while the coins are filled in; switches the button layout and the third button's text
    /// together.
    /// </summary>
    [NonSerialized]
    private bool _shouldActOnSctDisplay;

    /// <summary>The message shown.</summary>
    public string Message => _messageText?.Text ?? string.Empty;

    /// <summary>Whether the coins of a continue are shown.</summary>
    public bool ShowsSnscoin => _snscoin is { ActiveSelf: true };

    /// <summary>The coins before and after, with their free and paid parts, as shown.</summary>
    public (string Before, string BeforeDetail, string After, string AfterDetail) Snscoin =>
        (_beforeAmount?.Text ?? string.Empty, _beforeDetailAmount?.Text ?? string.Empty, _afterAmount?.Text ?? string.Empty, _afterDetailAmount?.Text ?? string.Empty);

    /// <summary>The legal notice under the coins; empty unless it is shown.</summary>
    public string Attention => _attentionText is { SceneObject.ActiveSelf: true } ? _attentionText.Text : string.Empty;

    /// <summary>
    /// The notice case is tested first because it needs the third button and the large layout.
    /// Otherwise an empty no text leaves a single button: the tutorial's pause passes null, which
    /// NoButtonText turns into an empty string, so only yes is shown.
    /// </summary>
    public override Attr Attribute =>
        _shouldActOnSctDisplay ? Attr.YesButton | Attr.NoButton | Attr.HorizonLarge | Attr.WhiteCustomButton
        : string.IsNullOrEmpty(NoButtonText) ? Attr.YesButton
        : Attr.YesButton | Attr.NoButton;

    public override string? Title => Parameter?.Get<string?>(TitleKey);

    public override string? YesButtonText => Parameter?.Get<string?>(YesButtonTextKey);

    public override string? NoButtonText => Parameter?.Get<string?>(NoButtonTextKey) ?? string.Empty;

    public override string? WhiteCustomButtonText => _shouldActOnSctDisplay ? _category?.Name : base.WhiteCustomButtonText;

    /// <summary>The common decision cue.</summary>
    public override SoundCueInfo? WhiteCustomButtonSE => DialogDM.YesButtonSE;

    /// <summary>
    /// Sends the back key through OnBackKey, so it ends in an answer or in the bag's own action.
    /// </summary>
    public override Action? PriorityBackKeyCallback => OnBackKey;

    /// <summary>The bag of a live dialog; <paramref name="isPositive"/> makes the back key count as yes.</summary>
    public static Memory CreateParameter(
        string? title,
        string? message,
        string? yesButtonText,
        string? noButtonText,
        LiveLogicDM.RecoverySnscoinInfo? recoverySnscoinInfo,
        Action<bool, Action>? buttonCallback,
        Action? backKeyAction,
        bool isPositive,
        bool isLargeHeight)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        bag.Set(YesButtonTextKey, yesButtonText);
        bag.Set(NoButtonTextKey, noButtonText);
        bag.Set(RecoverySnscoinInfoKey, recoverySnscoinInfo);
        bag.Set(ButtonCallbackKey, buttonCallback);
        bag.Set(BackKeyAction, backKeyAction);
        bag.Set(IsPauseKey, isPositive);
        bag.Set(IsLargeHeight, isLargeHeight);
        return bag;
    }

    /// <summary>
    /// Accepts a null bag: the message becomes empty, the coins are hidden, and the missing
    /// callback is logged.
    /// </summary>
    public override void Setup(IMemory? parameter)
    {
        _messageText?.Text = parameter?.Get<string?>(MessageKey) ?? string.Empty;
        _recoverySnscoinInfo = parameter?.Get<LiveLogicDM.RecoverySnscoinInfo?>(RecoverySnscoinInfoKey);
        _snscoin?.SetActive(_recoverySnscoinInfo is not null);
        // Hidden before the coins are filled in, because ShowSnscoin only ever turns the notice
        // on; done afterwards, this would hide it again.
        _attentionText?.SceneObject.SetActive(false);
        if (_recoverySnscoinInfo is { } coins)
        {
            ShowSnscoin(coins);
        }

        _callback = parameter?.Get<Action<bool, Action>?>(ButtonCallbackKey);
        if (_callback is null)
        {
            TnLogger.Fatal(MissingCallback);
        }

        _backKeyAction = parameter?.Get<Action?>(BackKeyAction);
        // The trailing fallback covers a null bag, which makes the back key answer no.
        _isPositive = parameter?.Get(IsPauseKey, false) ?? false;
        if ((parameter?.Get(IsLargeHeight, false) ?? false) && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, LargeHeightSize);
        }

        // Title and the button texts read this property, so they reflect the new bag only from
        // here on.
        Parameter = parameter;
    }

    /// <summary>
    /// The dialog stays open until the callback runs the close action. Game over relies on this:
    /// its callback ignores the action and opens the next dialog on top.
    /// </summary>
    public override void OnYes() => _callback?.Invoke(true, () => DialogBase.Close(CommonDialog.ButtonType.Yes, false));

    public override void OnNo() => _callback?.Invoke(false, () => DialogBase.Close(CommonDialog.ButtonType.No, false));

    /// <summary>Opens the help on the rules of the paid coins.</summary>
    public override void OnWhiteCustom()
    {
        // Without a category there is no page to show, so the press does nothing.
        if (_category is not null)
        {
            CommonDialog.Open(AssetPath.HelpDetailDialogItemPath, HelpDetailDialogItem.CreateParameter(_category));
        }
    }

    /// <summary>The bag's back-key action when it has one, else yes for a pause-like dialog and no for the others.</summary>
    public void OnBackKey()
    {
        // The bag's action wins over both answers; the game-over dialog uses this to keep the back
        // key from choosing yes or no.
        if (_backKeyAction is not null)
        {
            _backKeyAction();
        }
        else if (_isPositive)
        {
            OnYes();
        }
        else
        {
            OnNo();
        }
    }

    private void ShowSnscoin(LiveLogicDM.RecoverySnscoinInfo coins)
    {
        // Totals are formatted in the current culture, while the free and paid parts are inserted
        // into localized texts, which fall back to empty when no text is found.
        _beforeAmount?.Text = coins.BeforeTotalSnscoin.ToString(System.Globalization.CultureInfo.CurrentCulture);
        _beforeDetailAmount?.Text = LocaleDM.GetText(TextTag, DetailTextId, coins.BeforeFreeSnscoin, coins.BeforeBillingSnscoin) ?? string.Empty;
        _afterAmount?.Text = coins.AfterTotalSnscoin.ToString(System.Globalization.CultureInfo.CurrentCulture);
        _afterDetailAmount?.Text = LocaleDM.GetText(TextTag, AfterDetailTextId, coins.AfterFreeSnscoin, coins.AfterBillingSnscoin) ?? string.Empty;
        // Decides the notice, the third button and the layout at once; when false, the notice
        // stays hidden as Setup left it.
        _shouldActOnSctDisplay = ShopDM.ShouldActOnSctDisplay();
        if (_shouldActOnSctDisplay)
        {
            _category = SettingsDM.GetHelpCategory(HelpCategory.ActOnSct);
            _attentionText?.Text = LocaleDM.GetText(TextTag, AttentionTextId) ?? string.Empty;
            _attentionText?.SceneObject.SetActive(true);
        }
    }
}
