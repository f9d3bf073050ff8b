using System.Globalization;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>
/// The typed birth entry before a first money purchase: a year up to this year, a month of 1 to 12, the stored month
/// filled in and locked. A value out of range is cleared as it is typed; OK, allowed for a year from the master's
/// earliest and a date not in the future, opens the confirmation, which saves the birth and shows a done message;
/// once that is closed this dialog closes at once and the complete action runs.
/// </summary>
/// <remarks>Main thread only. Cancel ends the purchase with nothing sent.</remarks>
public class AgeInputDialogItem : CommonDialogItemBase
{
    public const string CompleteActionKey = "CompleteActionKey";
    public const string ProductCategoryKey = "ProductCategoryKey";

    [NonSerialized]
    private Action? _complete;

    public InputField? YearInput { get; set; }

    public InputField? MonthInput { get; set; }

    public SimpleButton? CancelButton { get; set; }

    public SimpleButton? OkButton { get; set; }

    /// <summary>The typed year; 0 while empty or not a number.</summary>
    public int Year => Parse(YearInput);

    /// <summary>The typed month; 0 while empty or not a number.</summary>
    public int Month => Parse(MonthInput);

    public ProductCategory ProductCategory { get; private set; }

    public override string? Title => LocaleDM.GetText("userprofile", "ui_View_UserProfile_AgeInputDialogItem_1");

    /// <summary>Whether OK may be pressed: both typed, the year from the earliest allowed, and the month not in this year's future.</summary>
    public bool IsValid => Year != 0 && Month != 0 &&
        !(Year == ShopDM.GetCurrentYear() && Month > ShopDM.GetCurrentMonth()) &&
        Year >= MConstant.MinYearValue;

    public static Memory CreateParameter(Action complete, ProductCategory productCategory)
    {
        var bag = new Memory();
        bag.Set(CompleteActionKey, complete);
        bag.Set(ProductCategoryKey, productCategory);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _complete = parameter?.Get<Action?>(CompleteActionKey);
        ProductCategory = parameter?.Get<ProductCategory>(ProductCategoryKey) ?? ProductCategory.VirtualMoney;
    }

    public override void OnOpen()
    {
        OkButton?.Clickable = Year != 0 && Month != 0;
        var stored = ShopDM.GetDefaultMonthInPurchase();
        if (stored >= 1 && MonthInput is { } month)
        {
            month.Text = stored.ToString(CultureInfo.InvariantCulture);
            month.ReadOnly = true;
        }
    }

    /// <summary>Opens the confirmation over this entry, which stays open below it.</summary>
    public override void OnYes()
    {
        if (IsValid)
        {
            CommonDialog.Open(AssetPath.AgeConfirmDialogItemPath, AgeConfirmDialogItem.CreateParameter(Year, Month, Done));
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        YearInput?.ValueChanged += OnYearChanged;
        MonthInput?.ValueChanged += OnMonthChanged;
        CancelButton?.AddEvent(InputEventType.OnClick, () => DialogBase.Close(CommonDialog.ButtonType.None, false));
        OkButton?.AddEvent(InputEventType.OnClick, OnYes);
    }

    private static int Parse(InputField? field) =>
        int.TryParse(field?.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void OnYearChanged(string text) => Check(YearInput, Year is >= 1 && Year <= ShopDM.GetCurrentYear());

    private void OnMonthChanged(string text) => Check(MonthInput, Month is >= 1 and <= 12);

    /// <summary>Keeps an accepted value and decides OK; clears one out of range, which leaves OK unclickable.</summary>
    private void Check(InputField? field, bool accepted)
    {
        if (accepted)
        {
            OkButton?.Clickable = IsValid;
            return;
        }

        field?.Text = string.Empty;
        OkButton?.Clickable = false;
    }

    private void Done()
    {
        DialogBase.CloseImmediately(CommonDialog.ButtonType.Yes, true);
        _complete?.Invoke();
    }
}
