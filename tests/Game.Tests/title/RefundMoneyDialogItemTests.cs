using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.RefundTitle;
using Wendrel.Structure;
using Info = Tolvane.DM.RefundTitleDM.UserRefundInfo;

namespace Game.Tests.Title;

/// <summary>The refund notice's rows as cells: which item rows open and close a table, which are grey, and server texts shown literally.</summary>
public sealed class RefundMoneyDialogItemTests : DialogTest
{
    // Rows 2 and 3: the player's id and name, between a heading and a gap; row 7 alone after a paragraph and before a
    // gap; row 10 the first of two paid categories after a paragraph.
    public static TheoryData<int, bool, bool, bool> ItemRows => new()
    {
        { 2, true, false, false },
        { 3, false, true, true },
        { 7, true, true, true },
        { 10, true, false, false },
    };

    [Theory]
    [MemberData(nameof(ItemRows))]
    public void AnItemRowShowsTheCornersOfItsTableAndOddRowsAreGrey(int index, bool top, bool bottom, bool gray)
    {
        var item = Open(new Info("Mika", "10", [Product("A", "1"), Product("B", "2")], []));

        var cell = Shown<RefundItemCell>(item, index);

        Assert.Equal((top, top, bottom, bottom), (cell.TopLeftCorner!.ActiveSelf, cell.TopRightCorner!.ActiveSelf, cell.BottomLeftCorner!.ActiveSelf, cell.BottomRightCorner!.ActiveSelf));
        var face = gray ? UIColor.ColorType.TableGray.GetColor() : Engine.Color.White;
        Assert.Equal((face, face), (cell.LeftBackground!.Color, cell.RightBackground!.Color));
    }

    [Fact]
    public void ACategoryNameWithMarkupShowsLiterallyBesideItsAmount()
    {
        var item = Open(new Info("a", "0", [Product("<b>Gems</b> & more", "5")], []));

        var cell = Shown<RefundItemCell>(item, 10);

        Assert.Equal("&lt;b&gt;Gems&lt;/b&gt; &amp; more", cell.NameText!.Text);
        Assert.Equal("5", cell.AmountText!.Text);
    }

    [Fact]
    public void AParagraphRowIsAsTallAsItsLinesAndIndented()
    {
        var item = Open(new Info("a", "0", [], []));

        var notice = Shown<RefundTextCell>(item, 0);

        // The notice runs over many lines, the closing line over one.
        var model = item.VariableListVertical!.Model;
        Assert.True(model.Get(0).Size > 5 * model.Get(item.Info!.RefundItemList.Count - 1).Size);
        Assert.Equal(model.Get(0).Size, notice.Text!.GetComponent<Engine.UI.RectTransform>()!.Rect.Height, 3);
        Assert.Equal(RefundMoneyDialogItem.TextPadding, notice.Padding!.Rect.Width, 3);
    }

    private RefundMoneyDialogItem Open(Info info)
    {
        var dialog = CommonDialog.Open(AssetPath.RefundMoneyDialogItemPath, RefundMoneyDialogItem.CreateParameter(info));
        Host.Settle(dialog);
        Host.StepFrame();
        return Assert.IsType<RefundMoneyDialogItem>(dialog.ItemBase);
    }

    // Scrolls the row into view and returns its cell once the list has bound it.
    private T Shown<T>(RefundMoneyDialogItem item, int index)
        where T : Engine.Component
    {
        item.VariableListVertical!.JumpByIndex(index, -1f);
        Host.StepFrame();
        Host.StepFrame();
        var shown = item.VariableListVertical.VisibleCellHashSet;
        var cell = Assert.Single(shown, cell => cell.Index == index);
        return cell.GetComponent<T>()!;
    }

    private static VirtualMoneyProduct Product(string name, string amount) => new() { CategoryName = name, Amount = amount };
}
