/*
 * Shows the outcome of a purchase. Open turns the buy message into a bag, choosing a
 * CreateParameter overload by what the message holds, and adds the close callback. OnAwake hides
 * the text labels and the amount frame, Setup reads the bag and switches on the parts it has
 * values for, and OnClose runs the callback. OnAwake has to come before Setup, or it would hide
 * again what Setup had shown.
 */
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>
/// The result of a purchase: its message, the bonus and money warnings when there are any, otherwise the first holding
/// before and after; the close callback runs however it closes.
/// </summary>
public class ShopPurchaseResultDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string MessageKey = "MessageKey";
    public const string BonusWarningMessageKey = "BonusWarningMessageKey";
    public const string InMoneyWarningMessageKey = "InMoneyWarningMessageKey";
    public const string BeforeAmountKey = "BeforeAmountKey";
    public const string AfterAmountKey = "AfterAmountKey";
    public const string CloseCallbackKey = "ResultCloseCallbackKey";

    [NonSerialized]
    private string? _title;

    [NonSerialized]
    private Action? _closeCallback;

    public Label? MessageText { get; set; }

    public Label? InMoneyWarningMessageText { get; set; }

    public Label? BonusWarningMessageText { get; set; }

    public TextView? BeforeAmountText { get; set; }

    public TextView? AfterAmountText { get; set; }

    public SceneObject? DiffFrame { get; set; }

    public override Attr Attribute => Attr.YesButton;

    public override string? Title => _title;

    public static CommonDialog Open(ShopDM.IBuyMessage buyMessage, Action? closeCallback)
    {
        ArgumentNullException.ThrowIfNull(buyMessage);
        // The money warning wins over the holdings: with a warning and two change elements the bag
        // carries the warning and no amounts. Without a warning only element 0 is used, and an
        // empty list leaves just title and message.
        var bag = !string.IsNullOrEmpty(buyMessage.InMoneyWarningMessage)
            ? CreateParameter(buyMessage.Title, buyMessage.Message, buyMessage.InMoneyWarningMessage)
            : buyMessage.ChangeElements.Count > 0
                ? CreateParameter(buyMessage.Title, buyMessage.Message, buyMessage.ChangeElements[0].BeforeText, buyMessage.ChangeElements[0].AfterText)
                : CreateParameter(buyMessage.Title, buyMessage.Message);
        // Independent of the choice above, so a bonus warning can go with either a money warning
        // or the amounts.
        if (!string.IsNullOrEmpty(buyMessage.BonusWarningMessage))
        {
            bag.Set(BonusWarningMessageKey, buyMessage.BonusWarningMessage);
        }

        bag.Set(CloseCallbackKey, closeCallback);
        return CommonDialog.Open(AssetPath.ShopPurchaseResultDialogItemPath, bag);
    }

    public static Memory CreateParameter(string title, string message)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        return bag;
    }

    public static Memory CreateParameter(string title, string message, string beforeAmount, string afterAmount)
    {
        var bag = CreateParameter(title, message);
        bag.Set(BeforeAmountKey, beforeAmount);
        bag.Set(AfterAmountKey, afterAmount);
        return bag;
    }

    public static Memory CreateParameter(string title, string message, string inMoneyWarningMessage)
    {
        var bag = CreateParameter(title, message);
        bag.Set(InMoneyWarningMessageKey, inMoneyWarningMessage);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _closeCallback = parameter?.Get<Action?>(CloseCallbackKey);
        _title = parameter?.Get<string?>(TitleKey);
        // Null and empty both fail the length pattern, so the label then stays hidden as OnAwake
        // left it.
        if (parameter?.Get<string?>(BonusWarningMessageKey) is { Length: > 0 } bonus)
        {
            Show(BonusWarningMessageText, bonus);
        }

        Show(MessageText, parameter?.Get<string?>(MessageKey) ?? string.Empty);
        if (parameter?.Get<string?>(InMoneyWarningMessageKey) is { Length: > 0 } inMoney)
        {
            Show(InMoneyWarningMessageText, inMoney);
            // Leaves before the amounts are touched, so DiffFrame stays inactive beside a money
            // warning.
            return;
        }

        var before = parameter?.Get<string?>(BeforeAmountKey);
        var after = parameter?.Get<string?>(AfterAmountKey);
        BeforeAmountText?.Text = before ?? string.Empty;
        AfterAmountText?.Text = after ?? string.Empty;
        // Both amounts are needed; one alone, or a bag made by the two-argument CreateParameter,
        // keeps the frame hidden. An empty string still counts as an amount.
        DiffFrame?.SetActive(before is not null && after is not null);
    }

    public override void OnClose() => _closeCallback?.Invoke();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BonusWarningMessageText?.SceneObject.SetActive(false);
        MessageText?.SceneObject.SetActive(false);
        InMoneyWarningMessageText?.SceneObject.SetActive(false);
        DiffFrame?.SetActive(false);
    }

    /// <summary>
    /// Activates the label's object as well as writing the text, since OnAwake switched it off; an
    /// unassigned label is skipped.
    /// </summary>
    private static void Show(Label? label, string text)
    {
        label?.Text = text;
        label?.SceneObject.SetActive(true);
    }
}
