/*
 * Checks the refund list that UserRefundInfo builds in memory and the two requests of
 * RefundTitleDM against a local server. The constructor marks the service as ended before each
 * test. The list tests build the info directly and read its rows; the request tests start a call
 * with a callback, wait until that callback has filled a local, and only then look at the answer
 * and at what the server received. The stored user in UserKey is static state that both the list
 * and the requests read, so a test that needs a certain id stores it first.
 */
using System.Text.Json;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.RefundTitleDM.RefundItemCellVO;
using Info = Tolvane.DM.RefundTitleDM.UserRefundInfo;

namespace Game.Tests.Title;

/// <summary>The service-ended title's data: the refund list built from a balance, and both requests against the local server.</summary>
public sealed class RefundTitleDMTests : LocalServerTest
{
    /// <summary>
    /// Takes the place of the product rows when a list is empty. Coins and tickets share the text,
    /// so counting it tells how many of the two are empty.
    /// </summary>
    private const string Empty = "保有していません。";

    public RefundTitleDMTests()
        : base(withTestControls: true)
    {
        Server.Controls.SetServiceEnded(true);
    }

    [Fact]
    public void TheListRunsFromTheNoticeThroughThePlayerCoinsTicketsAndAttachmentToTheClosingLine()
    {
        // The id is no argument of Info but comes from the stored user, so it is stored before the
        // list is built.
        UserKey.SetIDPW(123456789, [1, 2, 3]);

        // The null beside the one paid product must leave no row, and the empty ticket list must
        // leave exactly one, the Empty text.
        var info = new Info("Mika", "1,200", [Product("有償プリズム", "4,500"), null], []);

        var sheet = RefundTitleDM.GetSeparateSheetText();
        (CellType, string?, string?)[] expected =
        [
            (CellType.Text, RefundTitleDM.GetRefundMoneyDialogNotice(), null),
            (CellType.Title, "プレイヤー情報", null), (CellType.Item, "プレイヤーID", "123456789"), (CellType.Item, "プレイヤー名", "Mika"),
            (CellType.Space, null, null), (CellType.Title, "プリズム残数", null), (CellType.Text, "無償発行分", null), (CellType.Item, "プリズム", "1,200"),
            (CellType.Space, null, null), (CellType.Text, "有償発行分", null), (CellType.Item, "有償プリズム", "4,500"),
            (CellType.Space, null, null), (CellType.Title, "各種チケット残数", null), (CellType.Text, "有償発行分", null), (CellType.Text, Empty, null),
            (CellType.Space, null, null), (CellType.Title, "別紙", null),
            .. sheet.Select(line => (CellType.Text, (string?)line, (string?)null)),
            (CellType.Space, null, null), (CellType.Text, "※有償で発行されたもののみが対象となります。", null),
        ];
        Assert.Equal(expected, info.RefundItemList.Select(row => (row.Type, row.Title, row.Amount)));
        Assert.Equal("123456789", info.UserId);
        // The expected rows take the notice and the sheet from the same methods as the list, so
        // the comparison above cannot notice a change of wording; these two checks pin the mark in
        // both texts.
        Assert.Contains("［デモ］", RefundTitleDM.GetRefundMoneyDialogNotice(), StringComparison.Ordinal);
        Assert.StartsWith("［デモ］", sheet[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void OnlyBothListsEmptyMeanNothingToRefund(bool noCoins, bool noTickets, bool nothing)
    {
        // The two kinds of empty are both covered: coins are passed as null, tickets as an empty
        // list.
        var info = new Info("a", "0", noCoins ? null : [Product("c", "1")], noTickets ? [] : [Product("t", "2")]);

        Assert.Equal((noCoins, noTickets, nothing), (info.IsEmptyPrism, info.IsEmptyTicket, info.IsEmptyRefund));
        // One Empty row for each empty list: 1 + 1 = 2 when both are, 0 when neither is.
        Assert.Equal((noCoins ? 1 : 0) + (noTickets ? 1 : 0), info.RefundItemList.Count(row => row.Title == Empty));
    }

    [Fact]
    public void ServerTextsShowLiterallyAndAmountsAsTheyCome()
    {
        var info = new Info("<b>Mika</b>", "<1>", [Product("A & <B>", "<9>")], []);

        var rows = info.RefundItemList;
        // Names have their ampersands and angle brackets escaped, while the amounts, paid and
        // free, keep their brackets; escaping the amounts too would fail the last two checks.
        Assert.Contains(rows, row => row is { Title: "プレイヤー名", Amount: "&lt;b&gt;Mika&lt;/b&gt;" });
        Assert.Contains(rows, row => row is { Title: "A &amp; &lt;B&gt;", Amount: "<9>" });
        Assert.Contains(rows, row => row is { Title: "プリズム", Amount: "<1>" });
    }

    [Fact]
    public void ADeviceWithoutAStoredUserAsksAsMinusOneAndIsShownNothing()
    {
        Info? info = null;

        RefundTitleDM.FetchRefundInfo(answer => info = answer);
        WaitFor(() => info is not null, "the balance");

        Assert.Equal("""{"user_id":-1}""", Payload(Assert.Single(Received("/refund/fetchUserVirtualMoney"))));
        Assert.Equal("-1", info!.UserId);
        Assert.True(info.IsEmptyRefund);
    }

    [Fact]
    public void BothRequestsNameTheStoredUserUnderTheStartupKeyAndAnswerItsBalanceAndForm()
    {
        var player = Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["name"] = "Rin", ["free_sns_coin"] = 50, ["apple_sns_coin"] = 700 },
        });
        UserKey.SetIDPW(player.UserId, player.Password);
        Info? info = null;
        string? address = null;

        RefundTitleDM.FetchRefundInfo(answer => info = answer);
        WaitFor(() => info is not null, "the balance");
        RefundTitleDM.GetRefundURL(answer => address = answer);
        WaitFor(() => address is not null, "the form's address");

        Assert.Equal(("Rin", "50"), (info!.UserName, info.FreeAmount));
        // The seeded 700 paid coins must come back as an item row; 50, the free ones, is checked
        // above as FreeAmount.
        Assert.Contains(info.RefundItemList, row => row is { Type: CellType.Item, Amount: "700" });
        Assert.StartsWith(Server.ServerEndpoint + "/refund/form?user=" + player.UserId, address, StringComparison.Ordinal);
        // Neither request names a user in its query: both are signed with the start-up key, not an account's.
        Assert.All(Server.ReceivedRequests.Where(r => r.Path.StartsWith("/refund/", StringComparison.Ordinal)), r => Assert.DoesNotContain("&u=", r.RequestPath, StringComparison.Ordinal));
        Assert.Equal(0, Reactions.Terminals);
    }

    private static VirtualMoneyProduct Product(string name, string amount) => new() { CategoryName = name, Amount = amount };

    /// <summary>
    /// The body is a JSON array whose first element holds the request's own data. Its raw text is
    /// returned, so spacing and key order count in a comparison.
    /// </summary>
    private static string Payload(LocalServer.ReceivedRequest request) =>
        JsonDocument.Parse(request.Body).RootElement[0].GetRawText();
}
