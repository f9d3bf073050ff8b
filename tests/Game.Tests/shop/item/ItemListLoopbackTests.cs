/*
 * Steps the item list's dialogs through a test host while a local server answers, and asserts on
 * the texts and states of the cells. The constructor readies the canvas, pictures and
 * dictionaries; a test then seeds its player through LogInAs before opening the list, because the
 * list shows that player's holdings. Taps go straight to the buttons through ItemScreen, and steps
 * that need the server's answer are awaited with AwaitWithServer or RunUntilWithServer. One test
 * reads the tabs and the coin history, the other drops a use request's connection and checks that
 * the retry spends one item only.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Live.Play;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.SupportItemStatus;
using Tolvane.View.Item;
using Tolvane.View.Settings;
using CellState = Tolvane.View.Item.SupportUserItem.ViewStateType;

namespace Game.Tests.Shop.Item;

/// <summary>The item list against the local server on the sample master: the showcase's holdings, the coin history from the server's ledger, and a support item used.</summary>
public sealed class ItemListLoopbackTests : SampleMasterServerTest
{
    private const string UsePath = "/supportItem/useSupportItem";

    /// <summary>
    /// The constructor opens one dictionary per tag. Text throws when a lookup gives null, so the
    /// tag of a newly asserted text belongs here as well.
    /// </summary>
    private static readonly string[] Tags = ["item", "item_list", "history", "settings", "support_item_status", "story", "shop", CardSample.DictionaryTag, DialogSample.CommonTag];

    /// <summary>
    /// Kept because the second test hangs the status widget under it.
    /// </summary>
    private readonly Engine.SceneObject _canvas;

    public ItemListLoopbackTests()
    {
        _canvas = ItemScreen.Prepare();
        InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures);
        foreach (var tag in Tags)
        {
            OpenDictionary(tag);
        }
    }

    [Fact]
    public void EveryTabShowsTheShowcaseHoldingsAndTheCoinRowOpensTheLedgersLinesNewestFirst()
    {
        // The seed takes the test's own Now, so the running item is timed against the same clock
        // as the countdowns.
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        var list = OpenList(ItemListTabType.Billing);

        var billing = Names(list);
        Assert.Contains(Text("item", "item_name_sns_coin"), billing);
        Assert.Contains(Text("item", "item_name_suit_premiere_ticket"), billing);
        Assert.Contains(Text("item", "item_name_gacha_bailout_ticket_reserve"), billing);
        // Billing is already checked, and Support draws another kind of cell that Names does not
        // read, so two tabs remain.
        foreach (var tab in new[] { ItemListTabType.Nurture, ItemListTabType.Other })
        {
            ItemScreen.Tap(list.Tabs[(int)tab]);
            Assert.NotEmpty(Names(list));
        }

        ItemScreen.Tap(list.Tabs[(int)ItemListTabType.Support]);
        var running = ItemScreen.SupportCell(list, Text(CardSample.DictionaryTag, "support_value"));
        var stock = ItemScreen.SupportCell(list, Text(CardSample.DictionaryTag, "support_rate"));
        // The state alone cannot tell the cells apart: while one item runs, both report UsingItem.
        // The active mark shows which one runs, and the greyed use button shows that the stock is
        // blocked.
        Assert.Equal((CellState.UsingItem, true), (running.CurrentViewState, running.UsingItemButtonObject!.ActiveSelf));
        Assert.Equal((CellState.UsingItem, false), (stock.CurrentViewState, stock.UseItemButton!.IsEnableColor));

        ItemScreen.Tap(list.Tabs[(int)ItemListTabType.Billing]);
        // The cell's text goes on after the coin's name, so the match is by prefix; the added
        // space keeps out a longer name that merely begins the same way.
        var coin = Assert.Single(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView), cell => cell.ItemName!.Text.StartsWith(Text("item", "item_name_sns_coin") + " ", StringComparison.Ordinal));
        ItemScreen.Tap(coin.HistoryButton);
        var history = AwaitWithServer(ItemScreen.Idle<VirtualMoneyHistoryDialogItem>, "the coin history");

        // Only the minus sign and ASCII digits are kept, so a text such as "-1,250" compares as
        // "-1250" whatever the separators or unit. The spending comes first as the newer line.
        Assert.Equal(
            [$"-{ShowcaseFacts.ContinueCoins}", $"{ShowcaseFacts.LiveRewardCoins}"],
            ItemScreen.Cells<SnsCoinHistoryItem>(history.ListView).Select(line => new string([.. line.AmountText!.Text.Where(c => c == '-' || char.IsAsciiDigit(c))])));
        Assert.Contains(ShowcaseFacts.FreeSnsCoin.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), history.FreeSnsCoin!.Text, StringComparison.Ordinal);
        Assert.Contains(ShowcaseFacts.PaidSnsCoin.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), history.PaymentSnsCoin!.Text, StringComparison.Ordinal);
        Assert.Single(Received("/billing/getVirtualMoneyHistory"));
    }

    [Fact]
    public void AUseWhoseAnswerIsDroppedSpendsOneItemMarksItRunningCountsDownAndTurnsTheStatusToUsed()
    {
        var name = Text(CardSample.DictionaryTag, "support_rate");
        // A player with this one row has no running item, so the widget starts as UnusedItem and
        // the use is allowed.
        LogInAs(new PlayerSeed
        {
            Rows = [new StoredRow("user_support_item_by_id", ShowcaseFacts.ExpiringSupportItemId, new JsonObject
            {
                ["support_item_id"] = ShowcaseFacts.ExpiringSupportItemId,
                ["amount"] = ShowcaseFacts.ExpiringSupportItemAmount,
                ["expired_at"] = Now.ToUnixTimeSeconds() + (ShowcaseFacts.SupportStockHours * 3600L),
            })],
        });
        var status = Tolvane.Loader.AssetLoader.Load<Engine.Bundles.SceneObjectTemplate>(AssetPath.SupportItemStatusPath).Instantiate(_canvas.Transform).GetComponent<SupportItemStatus>()!;
        Host.StepFrame();
        status.Setup();
        Assert.Equal(SupportItemStatus.ViewStateType.UnusedItem, status.ViewState);
        var list = OpenList(ItemListTabType.Support);
        // The count of 1 limits the fault to the first request, so the retry reaches the server's
        // normal answer.
        Server.Faults.Set(UsePath, Fault.DropConnection(), 1);

        ItemScreen.Tap(ItemScreen.SupportCell(list, name).UseItemButton);
        AwaitWithServer(ItemScreen.Idle<SupportItemShouldUseConfirmDialogItem>, "the confirmation");
        Host.Press(DialogDriver.Top!, CommonDialog.ButtonType.Yes);
        // Frames of no length while the call is out, so the clock stands however long the drop takes to be seen (the
        // running effect must still run when the retry is answered), then of the host's length for the cooling-off.
        RunUntilWithServer(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the retry dialog");
        // The wait above also ends on a terminal error; the index then throws on the empty list
        // and the test fails at once instead of running to the wait's limit.
        Reactions.Retries[^1].Retry!();
        RunUntilWithServer(() => ItemScreen.SupportCell(list, name).CurrentViewState == CellState.UsingItem, "the running item's cell");

        var sent = Received(UsePath);
        Assert.Equal(2, sent.Count);
        // Both requests have the same path and body, so the retry repeats the first one rather
        // than asking for a second use.
        Assert.Single(sent.Select(request => (request.RequestPath, request.Body)).Distinct());
        var cell = ItemScreen.SupportCell(list, name);
        Assert.True(cell.UsingItemButtonObject!.ActiveSelf);
        Assert.False(cell.UseItemButton!.SceneObject.ActiveSelf);
        // The cell still shows the full amount because it counts the item in use beside the stock:
        // 3 held become 2 in stock and 1 running, shown as 3.
        Assert.Equal(Tolvane.DM.LocaleDM.GetText(DialogSample.CommonTag, "ui_View_Common_Dialog_Item_2", ShowcaseFacts.ExpiringSupportItemAmount), cell.Item!.GetAmountText());
        Assert.Equal(SupportItemStatus.ViewStateType.UsedItem, status.ViewState);
        var left = cell.EffectValidText!.Text;
        for (var frame = 0; frame < 20; frame++)
        {
            Host.StepFrame();
        }

        Assert.NotEqual(left, cell.EffectValidText.Text);
        // A fresh login reads the server's own count, which leaves out the item in use and so is
        // one lower than the cell's.
        Assert.Equal(ShowcaseFacts.ExpiringSupportItemAmount - 1, LogIn().UserModel!.UserSupportItemById![ShowcaseFacts.ExpiringSupportItemId]!.Amount);
    }

    private static string Text(string tag, string id) => Tolvane.DM.LocaleDM.GetText(tag, id) ?? throw new InvalidOperationException($"The sample has no text {tag}.{id}.");

    /// <summary>The names of the tab's rows, shown or scrolled out, once a cell shows the first.</summary>
    private static List<string> Names(UserItemListDialogItem list)
    {
        Assert.NotEmpty(ItemScreen.Cells<Tolvane.View.Item.BillingUserItem>(list.ListView));
        // OfType silently skips adaptors of other row types, so a tab whose rows are wrapped
        // differently would give no names.
        return [.. list.ListView!.Adaptors.OfType<Tolvane.View.Common.Scroll.CellAdaptor<Tolvane.DM.IUserItem>>().Select(row => row.ValueObject.Name)];
    }

    private UserItemListDialogItem OpenList(ItemListTabType tab)
    {
        ItemScreen.OpenList(tab);
        return AwaitWithServer(ItemScreen.Idle<UserItemListDialogItem>, "the item list");
    }
}
