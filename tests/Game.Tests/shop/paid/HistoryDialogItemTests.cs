/*
 * Opens the history menu and the paged history dialog on their templates and works them by taps
 * and presses while the local server answers. The constructor prepares the item screen and the
 * dictionaries, and tests seed ledger lines before opening a history, because its first page is
 * fetched on opening. A dialog being idle does not mean that its page has arrived, so tests also
 * wait for rows or for the empty message before asserting.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Paid;

/// <summary>The history menu and one history's pages on their built-in templates against the local server's ledger.</summary>
public sealed class HistoryDialogItemTests : SampleMasterServerTest
{
    private static readonly string[] Tags = ["history", "shop", SystemSample.DictionaryTag, CardSample.DictionaryTag, DialogSample.CommonTag];

    public HistoryDialogItemTests()
    {
        ItemScreen.Prepare();
        foreach (var tag in Tags)
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>
    /// Pairs a button's property name with the history it must open. Names are passed instead of
    /// buttons because the menu does not exist yet when the cases are listed.
    /// </summary>
    public static TheoryData<string, HistoryType> MenuButtons() => new()
    {
        { nameof(HistoryListDialogItem.ShopButton), HistoryType.Shop },
        { nameof(HistoryListDialogItem.PresentRecieveButton), HistoryType.PresentReceive },
        { nameof(HistoryListDialogItem.VirtualMoneyAcquisitionButton), HistoryType.VirtualMoneyAcquisition },
        { nameof(HistoryListDialogItem.GachaButton), HistoryType.Gacha },
        { nameof(HistoryListDialogItem.CardConsumedButton), HistoryType.CardConsumed },
        { nameof(HistoryListDialogItem.VirtualMoneyConsumedButton), HistoryType.VirtualMoneyConsumed },
        { nameof(HistoryListDialogItem.EventItemButton), HistoryType.EventItem },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void EachMenuButtonOpensItsHistoryOverTheMenuAndClosingItReturnsToTheMenu(string button, HistoryType type)
    {
        LogInAs(new PlayerSeed());
        var menu = OpenMenu();

        // Looks the button up by name on the open menu, so it must remain a public property; a
        // renamed one follows through nameof in the case list.
        ItemScreen.Tap((Tolvane.Extends.SimpleButton?)typeof(HistoryListDialogItem).GetProperty(button)!.GetValue(menu));
        var detail = AwaitWithServer(ItemScreen.Idle<HistoryDetailDialogItem>, "the history");
        // The player has no history, so the empty label marks the moment the server's answer has
        // been shown.
        RunUntilWithServer(() => detail.EmptyLabel!.SceneObject.ActiveSelf, "the empty page");

        Assert.Equal((type, Tolvane.DM.HistoryDM.GetTitle(type)), (detail.HistoryType, DialogDriver.Top!.Title()));
        // Two visible dialogs mean that the menu stayed open beneath the history.
        Assert.Equal(2, Base.VisibleDialogs.OfType<CommonDialog>().Count());
        Host.Press(DialogDriver.Top!, ButtonType.Close);
        // Compares the instance, so a menu that was closed and opened anew would fail.
        Assert.Same(menu, ItemScreen.Idle<HistoryListDialogItem>());
    }

    [Fact]
    public void TheMenuHasOnlyItsWhiteButtonWhichClosesIt()
    {
        var menu = OpenMenu();
        var dialog = DialogDriver.Top!;

        // Comparing the complete label list also catches an extra button, which looking for the
        // white one alone would miss.
        Assert.Equal([Text("shop", "history_WhiteCustomButtonText")], dialog.Labels());
        Assert.Equal(Text("shop", "ui_View_Shop_HistoryListDialogItem_1"), dialog.Title());
        Host.Press(dialog, ButtonType.WhiteCustom);
        Assert.DoesNotContain(dialog, Base.VisibleDialogs);
        Assert.NotNull(menu);
    }

    [Fact]
    public void TheFirstPageShowsTheHeaderAndRowsTheNextPageHidesTheHeaderAndAsksForItsOwnPage()
    {
        var userId = LogInAs(new PlayerSeed());
        var now = Now.ToUnixTimeSeconds();
        // Three lines more than a page holds give two pages, the second with exactly three rows.
        var total = MConstant.HistoriesPerPage + 3;
        for (var line = 1; line <= total; line++)
        {
            Server.Controls.AddHistory(userId, (int)HistoryType.PresentReceive, $"<size=\"22\">受取</size>{line}", now - (line * 60));
        }

        var detail = OpenDetail(HistoryType.PresentReceive);
        RunUntilWithServer(() => Rows(detail).Count > 0, "the first page's rows");

        Assert.Equal(("1/2", true, false), (detail.Pager!.PagerLabel!.Text, detail.HeaderLabel!.SceneObject.ActiveSelf, detail.EmptyLabel!.SceneObject.ActiveSelf));
        Assert.Equal(Tolvane.DM.HistoryDM.GetInfo(HistoryType.PresentReceive), detail.HeaderLabel.Text);
        // Seeded with size tags around the word, so the plain text shows that the markup was
        // removed on the way to the row. Two rows are enough to show the order, newest first.
        Assert.Equal(["受取1", "受取2"], Rows(detail).Take(2).Select(row => row.DetailText!.Text));

        ItemScreen.Tap(detail.Pager.NextButton);
        // Waits for the label and the first row together, since either alone could be seen while
        // the other still belongs to the first page.
        RunUntilWithServer(() => detail.Pager.PagerLabel.Text == "2/2" && Rows(detail).FirstOrDefault()?.DetailText!.Text == $"受取{MConstant.HistoriesPerPage + 1}", "the second page's rows");

        Assert.Equal([.. Enumerable.Range(MConstant.HistoriesPerPage + 1, 3).Select(line => $"受取{line}")], Rows(detail).Select(row => row.DetailText!.Text));
        Assert.False(detail.HeaderLabel.SceneObject.ActiveSelf);
        Assert.False(detail.EmptyLabel.SceneObject.ActiveSelf);
        // One request for each page shown: opening fetched the first and the tap fetched the
        // second.
        Assert.Equal(2, Received("/history/fetch").Count);
    }

    [Fact]
    public void AnEmptyHistoryShowsTheEmptyMessageAndNoRows()
    {
        LogInAs(new PlayerSeed());

        var detail = OpenDetail(HistoryType.EventItem);
        RunUntilWithServer(() => detail.EmptyLabel!.SceneObject.ActiveSelf, "the empty message");

        Assert.Equal((Text("history", "history_historyempty_message"), "1/1"), (detail.EmptyLabel!.Text, detail.Pager!.PagerLabel!.Text));
        Assert.Empty(Rows(detail));
    }

    [Fact]
    public void AFailedPageLeavesTheRowsShownAsTheyWere()
    {
        var userId = LogInAs(new PlayerSeed());
        Server.Controls.AddHistory(userId, (int)HistoryType.EventItem, "チケット", Now.ToUnixTimeSeconds() - 60);
        var detail = OpenDetail(HistoryType.EventItem);
        RunUntilWithServer(() => Rows(detail).Count == 1, "the first page");

        // Set only after the first page is on screen, so the failure meets the second fetch and
        // there are rows to lose.
        Server.Faults.Set("/history/fetch", Fault.ServerError(500), 1);
        // Called directly because a history of one page has no next page to tap to.
        detail.OnPageChange();
        // Without this wait the checks below could pass before the failed answer had even arrived.
        RunUntilWithServer(() => Reactions.Terminals > 0, "the failure's handling");

        Assert.Equal(["チケット"], Rows(detail).Select(row => row.DetailText!.Text));
        Assert.Equal("1/1", detail.Pager!.PagerLabel!.Text);
    }

    private static string Text(string tag, string id) => Tolvane.DM.LocaleDM.GetText(tag, id) ?? throw new InvalidOperationException(id);

    /// <summary>
    /// Leaves out cells that are hidden or carry no line, so a count of the result is a count of
    /// lines shown and not of cells in the list.
    /// </summary>
    private static List<UserItem> Rows(HistoryDetailDialogItem detail) =>
        [.. ItemScreen.Cells<UserItem>(detail.ScrollList).Where(row => row.SceneObject.ActiveInHierarchy && row.Line is not null)];

    private HistoryListDialogItem OpenMenu()
    {
        CommonDialog.Open(AssetPath.HistoryListDialogItemPath);
        return AwaitWithServer(ItemScreen.Idle<HistoryListDialogItem>, "the history menu");
    }

    /// <summary>
    /// Goes straight to one history without the menu. It returns when the dialog is idle, which may
    /// be before its rows exist, so callers wait for the content they need.
    /// </summary>
    private HistoryDetailDialogItem OpenDetail(HistoryType type)
    {
        CommonDialog.Open(AssetPath.HistoryDetailDialogItemPath, HistoryDetailDialogItem.CreateParameter(type));
        return AwaitWithServer(ItemScreen.Idle<HistoryDetailDialogItem>, "the history");
    }
}
