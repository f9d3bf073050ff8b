using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View;

/// <summary>Asks whether the birthday entered is right: Yes stores it, No goes back to the input beneath.</summary>
/// <remarks>Main thread only. A failed request is the API client's; the completion then does not run.</remarks>
public sealed class BirthDayConfirmDialogItem : CommonDialogItemBase
{
    public const string MonthKey = "MonthKey";
    public const string DayKey = "DayKey";
    public const string CompleteActionKey = "CompleteActionKey";

    private int _month;
    private int _day;
    private Action? _completeAction;

    public Engine.UI.Label? BirthdayLabel { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => LocaleDM.GetText("userprofile", "ui_View_UserProfile_BirthDayConfirmDialogItem_1");

    public static Memory CreateParameter(int month, int day, Action? complete)
    {
        var bag = new Memory();
        bag.Set(MonthKey, month);
        bag.Set(DayKey, day);
        bag.Set(CompleteActionKey, complete);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _month = parameter?.Get<int>(MonthKey) ?? 0;
        _day = parameter?.Get<int>(DayKey) ?? 0;
        _completeAction = parameter?.Get<Action?>(CompleteActionKey);
        BirthdayLabel?.Text = LocaleDM.GetText("userprofile", "ui_View_UserProfile_BirthDayConfirmDialogItem_3", _month, _day) ?? string.Empty;
    }

    public override void OnYes()
    {
        base.OnYes();
        SettingsDM.SetBirthday(_month, _day, () => _completeAction?.Invoke());
    }
}
