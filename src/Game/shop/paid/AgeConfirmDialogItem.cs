/*
 * Takes a year and month out of a bag, shows them with the age ShopDM works out, and saves them on
 * Yes. From there control runs through callbacks: a successful save closes this dialog and opens
 * the done message, whose Yes runs the complete action. AgeInputDialogItem passes its own Done as
 * that action, which closes the entry dialog underneath. Setup has to run before OnYes, as it
 * fills the values that are saved.
 */
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of an entered birth with the age it gives; Yes saves it and, once the done message is closed, runs the complete action.</summary>
/// <remarks>Main thread only. A refused save shows the API client's error, keeps this open and runs nothing.</remarks>
public class AgeConfirmDialogItem : CommonDialogItemBase
{
    public const string YearKey = "YearKey";
    public const string MonthKey = "MonthKey";
    public const string CompleteActionKey = "CompleteActionKey";

    [NonSerialized]
    private Action? _complete;

    public Label? Label { get; set; }

    public int Year { get; private set; }

    public int Month { get; private set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton | Attr.YesButton;

    public override string? Title => Text("ui_View_UserProfile_AgeConfirmDialogItem_1");

    public override string? YesButtonText => Text("ui_View_UserProfile_AgeConfirmDialogItem_5");

    public override string? NoButtonText => Text("ui_View_UserProfile_AgeConfirmDialogItem_6");

    /// <summary>
    /// Nothing is range-checked here or in Setup; AgeInputDialogItem calls this only once its
    /// IsValid holds.
    /// </summary>
    public static Memory CreateParameter(int year, int month, Action complete)
    {
        var bag = new Memory();
        bag.Set(YearKey, year);
        bag.Set(MonthKey, month);
        bag.Set(CompleteActionKey, complete);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        Year = parameter?.Get<int>(YearKey) ?? 0;
        Month = parameter?.Get<int>(MonthKey) ?? 0;
        _complete = parameter?.Get<Action?>(CompleteActionKey);
        Label?.Text = Text("ui_View_UserProfile_AgeConfirmDialogItem_2", Year, Month, ShopDM.GetAge(Year, Month));
    }

    public override void OnYes() => ShopDM.SaveAge(Year, Month, () =>
    {
        // Called inside the save's callback because calling it earlier would close the dialog
        // before the outcome is known.
        base.OnYes();
        MessageDialog.Open(Text("ui_View_UserProfile_AgeConfirmDialogItem_3"), Text("ui_View_UserProfile_AgeConfirmDialogItem_4"), Attr.YesButton, (button, _) =>
        {
            // Any other way of closing the message skips the action, though the birth is saved by
            // then.
            if (button == CommonDialog.ButtonType.Yes)
            {
                _complete?.Invoke();
            }
        });
    });

    private static string Text(string key, params object?[] args) => LocaleDM.GetText("userprofile", key, args) ?? string.Empty;
}
