using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The confirmation of an entered birth with the age it gives; Yes saves it and, once the done message is closed, reports it done.</summary>
/// <remarks>Main thread only. A refused save shows the API client's error and reports nothing.</remarks>
public class AgeConfirmDialogItem : CommonDialogItemBase
{
    public const string YearKey = "YearKey";
    public const string MonthKey = "MonthKey";
    public const string DoneKey = "DoneKey";

    [NonSerialized]
    private Action? _done;

    public Label? BirthText { get; set; }

    public Label? AgeText { get; set; }

    public int Year { get; private set; }

    public int Month { get; private set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => LocaleDM.GetText("shop", "ui_View_Shop_AgeConfirmDialogItem_1");

    public static CommonDialog Open(int year, int month, Action done)
    {
        var bag = new Memory();
        bag.Set(YearKey, year);
        bag.Set(MonthKey, month);
        bag.Set(DoneKey, done);
        return CommonDialog.Open(AssetPath.AgeConfirmDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        Year = parameter?.Get<int>(YearKey) ?? 0;
        Month = parameter?.Get<int>(MonthKey) ?? 0;
        _done = parameter?.Get<Action?>(DoneKey);
        BirthText?.Text = LocaleDM.GetText("shop", "ui_View_Shop_AgeConfirmDialogItem_2", Year, Month) ?? string.Empty;
        AgeText?.Text = ShopDM.GetAge(Year, Month);
    }

    public override void OnYes()
    {
        ShopDM.SaveAge(Year, Month, () =>
        {
            base.OnYes();
            MessageDialog.Open(LocaleDM.GetText("shop", "ui_View_Shop_AgeConfirmDialogItem_3"), (_, _) => _done?.Invoke());
        });
    }
}
