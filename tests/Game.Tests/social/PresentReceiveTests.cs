/*
 * Receives the checked presents of a page from the local server and checks the texts, the
 * remaining page and the player's balance. Each test logs in with its own presents, refreshes the
 * box, sets IsReceive on the entries it wants and then sends them. ReceivePagePresents answers
 * through one of two callbacks, one for a full receive and one for a partial receive, and both
 * store their arguments in _outcome. The waits watch that field, so it has to be null before a
 * request goes out.
 */
using Game.Tests.Net;
using LocalServer.Faults;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Social;

/// <summary>Receiving a page's checked presents against the local server: both outcomes with their texts, grouped amounts, the clamped page and a retried request.</summary>
public sealed class PresentReceiveTests : SampleMasterServerTest
{
    private const string ReceivePath = "/present/receive";

    /// <summary>
    /// Template for the tests: 30 coins posted ten minutes ago that do not expire. Tests vary it
    /// with a with expression.
    /// </summary>
    private static readonly PresentFact Coins = new(PresentFacts.ItemTypeSnsCoin, null, null, 30, PresentFacts.RouteAdminPresent, "運営より", null, 600, null);

    /// <summary>
    /// Null until an answer has come. No test sends a second receive, so it is not cleared in
    /// between.
    /// </summary>
    private Outcome? _outcome;

    /// <summary>
    /// Does not log in: the presents differ by test, so each test does that through LogInWith.
    /// </summary>
    public PresentReceiveTests() => OpenDictionaries([ContentBuilder.Master.PresentBoxSample.PresentTag, "card", "item", "system"]);

    [Fact]
    public void AllReceivedGroupsTheItemsAndKeepsTheLastPageClamped()
    {
        // A page and two: the second page's two are checked, the same coins twice and a card.
        var perPage = PresentFacts.PresentsPerPage;
        // The page-filling coins are the newest, so in the default descending order the two older
        // presents land alone on page 2.
        LogInWith([
            .. Enumerable.Repeat(Coins with { Amount = 1, PostedSecondsAgo = 60 }, perPage),
            Coins with { PostedSecondsAgo = 3000 },
            Coins with { Amount = 20, PostedSecondsAgo = 3001 },
        ]);
        var box = Refresh();
        box = Move(box, 2);
        foreach (var present in box.Presents)
        {
            present.IsReceive = true;
        }

        Receive(box);

        Assert.Equal(PresentBoxDM.GetReceiveMessageTitle(), _outcome!.Title);
        // The two checked presents are the same item, so they share one line with 30 + 20 = 50.
        Assert.Equal(Text("m_present_receive_page") + "\n\n" + Line(box.Presents[0].Present, 50), _outcome.Message);
        // Page 2 is empty after the receive and disappears, so the box comes back on page 1 of 1
        // instead of the page it was sent from.
        Assert.Equal((1, 1, perPage), (_outcome.Box.CurrentPage, _outcome.Box.PageCount, _outcome.Box.UnreceivedCount));
        Assert.Equal(perPage, Wendrel.State.Inst!.HomeState.PresentCount);
    }

    [Fact]
    public void APartialReceiveTellsWhatStayedAndWhatExpired()
    {
        // One present for each fate: the coins can be received, the medal meets a stored amount of
        // 99,999 that leaves no room for it, and the last one expires after 30 seconds. Posted
        // 600, 500 and 400 seconds ago, they stand in this order when sorted ascending.
        LogInWith([
            Coins,
            new(105, 10, null, 1, PresentFacts.RouteAdminPresent, null, null, 500, null),
            Coins with { Amount = 5, ExpiresInSeconds = 30, PostedSecondsAgo = 400 },
        ], new LocalServer.Storage.StoredRow("user_medal_by_type", 10, new System.Text.Json.Nodes.JsonObject { ["medal_type"] = 10, ["amount"] = 99_999 }));
        var box = Refresh(SortOrder.Asc);
        box.Presents.ForEach(present => present.IsReceive = true);
        // Moves the clock past the 30 seconds only after the refresh, since the present must still
        // be in the box to be checked and sent.
        SampleClock!.Now = Now.AddMinutes(1);

        Receive(box);

        var (coins, medal, expired) = (box.Presents[0].Present, box.Presents[1].Present, box.Presents[2].Present);
        Assert.Equal(PresentBoxDM.GetReceiveMessageTitle(), _outcome!.Title);
        // One of three was received, hence the 1. The limit notice and the coin line follow, while
        // the expired present is told in a list of its own.
        Assert.Equal(
            [Text("m_present_receive_page", 1), Text("m_present_receive_page_limit_exceeded") + "\n", Line(coins, 30)],
            _outcome.Lines);
        Assert.Equal([Text("ui_View_PresentBox_ExpiredDialogItem_1") + "\n", Line(expired, 5)], _outcome.Expired);
        // The medal stays for a later try; the expired present is gone along with the received
        // one.
        Assert.Equal([medal.Id], _outcome.Box.Presents.Select(present => present.Present.Id));
    }

    [Fact]
    public void OnlyExpiredPresentsGiveTheErrorTitleAndNoReceivedLine()
    {
        LogInWith([Coins with { ExpiresInSeconds = 30 }]);
        var box = Refresh();
        box.Presents[0].IsReceive = true;
        SampleClock!.Now = Now.AddMinutes(1);

        Receive(box);

        Assert.Equal(PresentBoxDM.GetReceiveErrorMessageTitle(), _outcome!.Title);
        Assert.Empty(_outcome.Lines!);
        // A heading and one item line, as in the partial receive, though here nothing at all was
        // received.
        Assert.Equal(2, _outcome.Expired!.Count);
        Assert.Empty(_outcome.Box.Presents);
    }

    [Fact]
    public void ARetryAfterALostAnswerReceivesOnce()
    {
        LogInWith([Coins]);
        var before = Wendrel.State.Inst!.UserModel.UserStatus!.FreeSnsCoin;
        var box = Refresh();
        box.Presents[0].IsReceive = true;
        // For one request the answer is lost after the server has handled it, so the client cannot
        // tell whether the presents were received.
        Server.Faults.Set(ReceivePath, Fault.DropAnswer(), 1);

        // Calls the method directly instead of through Receive, which would wait for an outcome
        // that cannot come until the retry below has been accepted.
        PresentBoxDM.ReceivePagePresents(box, (page, title, message) => _outcome = new(page, title, message, null, null), (page, title, lines, expired) => _outcome = new(page, title, null, lines, expired));
        // The pending worker must exist before the clock moves, or the cooling-off time would pass
        // before anything was waiting for it.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        // The constant is in seconds and Advance takes milliseconds.
        Host.Advance(DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry offer");
        Reactions.Retries[0].Retry!();
        WaitFor(() => _outcome is not null, "the receive's answer");

        // The server saw the request twice but paid out once: the balance rises by 30, not by 60.
        Assert.Equal(2, Received(ReceivePath).Count);
        Assert.Equal(before + Coins.Amount, Wendrel.State.Inst!.UserModel.UserStatus!.FreeSnsCoin);
        Assert.Empty(Refresh().Presents);
    }

    private static string Text(string id, params object?[] args) => Tolvane.DM.LocaleDM.GetText(ContentBuilder.Master.PresentBoxSample.PresentTag, id, args)!;

    /// <summary>
    /// Builds the expected item line. The amount is passed in rather than taken from the present,
    /// because grouped presents show their sum.
    /// </summary>
    private static string Line(PresentBoxDM.Present present, int amount) => Text("m_present_receive_page_item", present.InlineImageTag, present.Name, amount, present.Unit);

    /// <summary>
    /// Names every category, so the filter hides nothing and just the order matters.
    /// </summary>
    private static FilterSorterQuery Query(SortOrder order) =>
        new(new() { [FilterCondType.PresentBox] = [.. Enum.GetValues<PresentBoxFilterCond>().Select(category => new PresentBoxFilterCondition(category))] }, null, order);

    private void LogInWith(IReadOnlyList<PresentFact> presents, params LocalServer.Storage.StoredRow[] rows) => LogInAs(new PlayerSeed { Presents = presents, Rows = rows });

    /// <summary>
    /// The wait also ends on a terminal error, so that a failed request does not run into the
    /// timeout; the box is then null and the caller fails on it.
    /// </summary>
    private PresentBoxDM.PresentBox Refresh(SortOrder order = SortOrder.Desc)
    {
        PresentBoxDM.PresentBox? box = null;
        PresentBoxDM.RefreshPresentBox(page => box = page, Query(order));
        WaitFor(() => box is not null || Reactions.Terminals > 0, "the box");
        return box!;
    }

    /// <summary>
    /// Has no wait, so it relies on MovePage calling back before it returns.
    /// </summary>
    private static PresentBoxDM.PresentBox Move(PresentBoxDM.PresentBox box, int page)
    {
        PresentBoxDM.PresentBox? moved = null;
        PresentBoxDM.MovePage(box, page, next => moved = next);
        return moved!;
    }

    /// <summary>
    /// Sends the checked presents and waits for either callback. A terminal error ends the wait as
    /// well, and the final check turns that into a failure here instead of a null further on.
    /// </summary>
    private void Receive(PresentBoxDM.PresentBox box)
    {
        PresentBoxDM.ReceivePagePresents(box, (page, title, message) => _outcome = new(page, title, message, null, null), (page, title, lines, expired) => _outcome = new(page, title, null, lines, expired));
        WaitFor(() => _outcome is not null || Reactions.Terminals > 0, "the receive's answer");
        Assert.NotNull(_outcome);
    }

    /// <summary>
    /// Holds the answer of either callback: a full receive fills Message and leaves both lists
    /// null, a partial one fills Lines and Expired and leaves Message null.
    /// </summary>
    private sealed record Outcome(PresentBoxDM.PresentBox Box, string Title, string? Message, List<string>? Lines, List<string>? Expired);
}
