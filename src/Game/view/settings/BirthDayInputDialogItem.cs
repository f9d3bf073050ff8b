/*
 * Collects a month and a day through two text inputs and passes a valid pair on to a confirmation
 * dialog. An edit to either input checks it against the other and decides whether the Yes button
 * can be clicked; the click validates the pair again through SettingsDM. Setup stores the caller's
 * callback, which waits in a field until Complete, reached from Leave or from the message shown
 * after the birthday is set.
 */
using System.Globalization;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View;

/// <summary>
/// Asks for the birthday's month and day, clearing what no calendar has while typing. Yes confirms it; No or the back
/// key leave it unset. The completion action runs once, however the chain ends.
/// </summary>
/// <remarks>Main thread only. The inputs read as integers; empty or not a number is 0.</remarks>
public sealed class BirthDayInputDialogItem : CommonDialogItemBase
{
    public const string ActionKey = "ActionKey";

    private Action? _completeCallback;
    private Action? _backKeyAction;

    public InputField? MonthInput { get; set; }

    public InputField? DayInput { get; set; }

    public SimpleButton? NoButton { get; set; }

    public SimpleButton? YesButton { get; set; }

    public override Attr Attribute => Attr.None;

    public override string? Title => LocaleDM.GetText("common", "ui_View_Common_DialogItem_BirthDayInputDialogItem_1");

    public override Action? PriorityBackKeyCallback => _backKeyAction;

    public int Month => Read(MonthInput);

    public int Day => Read(DayInput);

    public static Memory CreateParameter(Action? callback)
    {
        var bag = new Memory();
        bag.Set(ActionKey, callback);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _completeCallback = parameter?.Get<Action?>(ActionKey);
        _backKeyAction = () => Leave(CommonDialog.ButtonType.None);
    }

    public override void OnOpen() => SetYesClickable(Month != 0 && Day != 0);

    protected override void OnAwake()
    {
        MonthInput?.ValueChanged += _ => OnMonthChanged();
        DayInput?.ValueChanged += _ => OnDayChanged();
        NoButton?.AddEvent(InputEventType.OnClick, () => Leave(CommonDialog.ButtonType.No));
        YesButton?.AddEvent(InputEventType.OnClick, OnYesButton);
    }

    /// <summary>
    /// TryParse also accepts a sign and surrounding spaces, so "-3" reads as -3 and is left to the
    /// range checks; "3.5" and a missing input read as 0.
    /// </summary>
    private static int Read(InputField? input) =>
        int.TryParse(input?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void OnMonthChanged()
    {
        var month = Month;
        if (month is < 1 or > 12)
        {
            Clear(MonthInput);
            SetYesClickable(false);
            return;
        }

        // A nonzero Day also proves that DayInput exists, since Read gives 0 for null. The day is
        // cut to the month's length: 31 with month 4 becomes 30.
        if (Day != 0)
        {
            // Rewriting the day runs its own check.
            DayInput!.Text = Math.Min(Day, SettingsDM.DaysOfMonth(month)).ToString(CultureInfo.InvariantCulture);
        }

        // Day is read again because the rewrite above may have changed it.
        SetYesClickable(Day != 0);
    }

    private void OnDayChanged()
    {
        var day = Day;
        var month = Month;
        // With no month yet, days up to 31 pass; OnMonthChanged shortens the day once a month is
        // entered.
        if (day < 1 || day > 31 || (month != 0 && day > SettingsDM.DaysOfMonth(month)))
        {
            Clear(DayInput);
            SetYesClickable(false);
            return;
        }

        SetYesClickable(month != 0 && day != 0);
    }

    private void OnYesButton()
    {
        var (month, day) = (Month, Day);
        if (month == 0 || day == 0)
        {
            return;
        }

        var errors = SettingsDM.ValidateBirthday(month, day);
        if (errors.Count > 0)
        {
            MessageDialog.Open(SettingsDM.UserBirthdayInputErrorTitle, string.Join("\n", errors));
            return;
        }

        // The callback stays in its field here, so answering No to the confirmation leaves this
        // dialog able to complete later.
        CommonDialog.Open(AssetPath.BirthDayConfirmDialogItemPath, BirthDayConfirmDialogItem.CreateParameter(month, day, OnBirthdaySet));
    }

    private void OnBirthdaySet()
    {
        DialogBase.Close(CommonDialog.ButtonType.None, false);
        // Completion waits for the message's own callback, so the caller goes on only after the
        // player has answered it.
        MessageDialog.Open(SettingsDM.UserBirthdaySettingTitle, SettingsDM.UserBirthdaySettingMessage, Attr.YesButton, (_, _) => Complete());
    }

    private void Leave(CommonDialog.ButtonType button)
    {
        DialogBase.Close(button, false);
        Complete();
    }

    private void Complete()
    {
        // The field is emptied before the call, so a second Complete, even one made from inside
        // the callback, finds null and does nothing.
        var complete = _completeCallback;
        _completeCallback = null;
        complete?.Invoke();
    }

    private void SetYesClickable(bool clickable) => YesButton?.Clickable = clickable;

    private static void Clear(InputField? input) => input?.Text = string.Empty;
}
