using System.Globalization;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>
/// The birth entry before a first money purchase: a year from the master's earliest to this year and a month of 1 to
/// 12, the stored month locked; OK, allowed only for a date not in the future, opens the confirmation, which saves
/// the birth and shows a done message; once that is closed this dialog closes at once and the purchase goes on.
/// </summary>
/// <remarks>Main thread only. Cancel ends the purchase.</remarks>
public class AgeInputDialogItem : CommonDialogItemBase
{
    public const string CompleteKey = "CompleteKey";
    public const string ProductCategoryKey = "ProductCategoryKey";

    /// <summary>The year the entry starts at, clamped to the allowed range: a birth twenty years back.</summary>
    private const int StartingAge = 20;

    [NonSerialized]
    private Action? _complete;

    public Label? YearText { get; set; }

    public Label? MonthText { get; set; }

    public SimpleButton? YearUpButton { get; set; }

    public SimpleButton? YearDownButton { get; set; }

    public SimpleButton? MonthUpButton { get; set; }

    public SimpleButton? MonthDownButton { get; set; }

    public int Year { get; private set; }

    public int Month { get; private set; }

    /// <summary>Whether the month is the stored one and cannot change.</summary>
    public bool IsMonthLocked { get; private set; }

    public ProductCategory ProductCategory { get; private set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => LocaleDM.GetText("shop", "ui_View_Shop_AgeInputDialogItem_1");

    /// <summary>Whether the entry may be confirmed: a year from the earliest allowed, and a month not in the future.</summary>
    public bool IsValid => Year >= MConstant.MinYearValue && Month is >= 1 and <= 12 &&
        (Year < ShopDM.GetCurrentYear() || (Year == ShopDM.GetCurrentYear() && Month <= ShopDM.GetCurrentMonth()));

    public static Memory CreateParameter(Action complete, ProductCategory productCategory)
    {
        var bag = new Memory();
        bag.Set(CompleteKey, complete);
        bag.Set(ProductCategoryKey, productCategory);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _complete = parameter?.Get<Action?>(CompleteKey);
        ProductCategory = parameter?.Get<ProductCategory>(ProductCategoryKey) ?? ProductCategory.VirtualMoney;
        var stored = ShopDM.GetDefaultMonthInPurchase();
        IsMonthLocked = stored >= 1;
        Month = IsMonthLocked ? stored : 1;
        Year = Math.Clamp(ShopDM.GetCurrentYear() - StartingAge, MConstant.MinYearValue, ShopDM.GetCurrentYear());
    }

    public override void OnOpen() => Show();

    /// <summary>Moves the year by <paramref name="step"/> within the allowed range.</summary>
    public void ChangeYear(int step)
    {
        Year = Math.Clamp(Year + step, MConstant.MinYearValue, ShopDM.GetCurrentYear());
        Show();
    }

    /// <summary>Moves the month by <paramref name="step"/> within 1 to 12, unless it is locked.</summary>
    public void ChangeMonth(int step)
    {
        if (!IsMonthLocked)
        {
            Month = Math.Clamp(Month + step, 1, 12);
        }

        Show();
    }

    public override void OnYes()
    {
        if (IsValid)
        {
            AgeConfirmDialogItem.Open(Year, Month, Done);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        YearUpButton?.AddEvent(InputEventType.OnClick, () => ChangeYear(1));
        YearDownButton?.AddEvent(InputEventType.OnClick, () => ChangeYear(-1));
        MonthUpButton?.AddEvent(InputEventType.OnClick, () => ChangeMonth(1));
        MonthDownButton?.AddEvent(InputEventType.OnClick, () => ChangeMonth(-1));
    }

    private void Done()
    {
        DialogBase.CloseImmediately(CommonDialog.ButtonType.Yes, true);
        _complete?.Invoke();
    }

    private void Show()
    {
        YearText?.Text = Year.ToString(CultureInfo.InvariantCulture);
        MonthText?.Text = Month.ToString(CultureInfo.InvariantCulture);
        MonthUpButton?.Clickable = !IsMonthLocked;
        MonthDownButton?.Clickable = !IsMonthLocked;
        DialogBase.SetYesButtonClickable(IsValid);
    }
}
