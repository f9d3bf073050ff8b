/*
 * Seeds history lines into the local server, fetches them through the history module, and compares
 * the text, date, page count and page number that come back. The remaining tests call the module's
 * title, header, limit and formatting functions directly. Expected texts are mostly built from the
 * same dictionaries and master rows that the module uses, so the dictionaries are opened in the
 * constructor before any test body runs. Seeding needs the user id that login returns, so login
 * comes first.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Paid;

/// <summary>The history pages against the local server's ledger on the sample master: paths, lines, card joins, headers and size markup.</summary>
public sealed class HistoryDMTests : SampleMasterServerTest
{
    /// <summary>
    /// The first two ids must exist in the sample master and the third must not, because the card
    /// join test relies on that gap.
    /// </summary>
    private const int FirstCard = 100001;
    private const int SecondCard = 100002;
    private const int NoSuchCard = 999999;

    /// <summary>
    /// The request counts are compared in this order; a gacha fetch, for example, must give 0, 0,
    /// 1.
    /// </summary>
    private static readonly string[] Paths = ["/history/fetch", "/history/fetchCardConsumed", "/history/fetchGacha"];

    public HistoryDMTests()
    {
        foreach (var tag in new[] { "history", "shop", SystemSample.DictionaryTag, CardSample.DictionaryTag })
        {
            OpenDictionary(tag);
        }
    }

    [Theory]
    [InlineData(HistoryType.Shop, "/history/fetch")]
    [InlineData(HistoryType.CardConsumed, "/history/fetchCardConsumed")]
    [InlineData(HistoryType.VirtualMoneyAcquisition, "/history/fetch")]
    [InlineData(HistoryType.VirtualMoneyConsumed, "/history/fetch")]
    [InlineData(HistoryType.Gacha, "/history/fetchGacha")]
    [InlineData(HistoryType.PresentReceive, "/history/fetch")]
    [InlineData(HistoryType.EventItem, "/history/fetch")]
    public void EachHistoryAsksItsOwnPathOnceAndAnEmptyOneIsOnePageWithoutLines(HistoryType type, string path)
    {
        LogInAs(new PlayerSeed());

        // No lines are seeded, yet one page is expected and not zero, so a pager can show 1/1 for
        // an empty history.
        var (lines, pageCount, page) = Fetch(type, 0);

        Assert.Equal((0, 1, 0), (lines.Count, pageCount, page));
        Assert.Equal([.. Paths.Select(p => p == path ? 1 : 0)], [.. Paths.Select(p => Received(p).Count)]);
    }

    [Fact]
    public void PlainLinesKeepTheServersOrderShowLocalDatesAndLoseOnlyQuotedSizeTags()
    {
        var userId = LogInAs(new PlayerSeed());
        var now = Now.ToUnixTimeSeconds();
        // Three kinds of markup, a minute apart and newest first: a quoted size tag that must go,
        // an unquoted one that must stay, and a colour tag that must stay.
        Server.Controls.AddHistory(userId, (int)HistoryType.EventItem, "<size=\"24\">限定</size>チケットを受け取りました", now - 60);
        Server.Controls.AddHistory(userId, (int)HistoryType.EventItem, "<size=24>古い</size>書式", now - 120);
        Server.Controls.AddHistory(userId, (int)HistoryType.EventItem, "<color=#ff0000>赤</color>の行", now - 180);

        var (lines, _, _) = Fetch(HistoryType.EventItem, 0);

        Assert.Equal(["限定チケットを受け取りました", "<size=24>古い</size>書式", "<color=#ff0000>赤</color>の行"], lines.Select(line => line.Detail));
        Assert.Equal([.. new[] { 60, 120, 180 }.Select(ago => Date(now - ago))], lines.Select(line => line.Date));
    }

    [Fact]
    public void CardLinesJoinTheirCardsInTheServersOrderLeaveOutMissingCardsAndGiveAnUnknownReasonNoText()
    {
        var userId = LogInAs(new PlayerSeed());
        var now = Now.ToUnixTimeSeconds();
        // Five lines are seeded and four are expected. The second names a card that is not in the
        // master and drops out; the third has a reason without a text and stays, with nothing
        // before the separator.
        var seeded = new (int Card, int Reason)[] { (FirstCard, 1), (NoSuchCard, 2), (SecondCard, 9), (FirstCard, 3), (SecondCard, 2) };
        for (var i = 0; i < seeded.Length; i++)
        {
            Server.Controls.AddHistory(userId, (int)HistoryType.CardConsumed, string.Empty, now - ((i + 1) * 60), seeded[i].Card, seeded[i].Reason);
        }

        var (lines, pageCount, _) = Fetch(HistoryType.CardConsumed, 0);

        Assert.Equal(1, pageCount);
        Assert.Equal(
            [
                $"{Text("history_card_gradeup")}：{CardText(FirstCard)}",
                $"：{CardText(SecondCard)}",
                $"{Text("history_card_exchange_for_medal")}：{CardText(FirstCard)}",
                $"{Text("history_card_level_up")}：{CardText(SecondCard)}",
            ],
            lines.Select(line => line.Detail));
        // The gap between 60 and 180 seconds is the dropped line, seeded at 120. The dates prove
        // that the other lines kept their own times and did not shift up.
        Assert.Equal([Date(now - 60), Date(now - 180), Date(now - 240), Date(now - 300)], lines.Select(line => line.Date));
    }

    [Fact]
    public void APagePastTheEndIsEmptyWithTheRealPageCount()
    {
        var userId = LogInAs(new PlayerSeed());
        var now = Now.ToUnixTimeSeconds();
        // One line more than a page holds, so exactly two pages exist and the second has a single
        // line.
        for (var line = 1; line <= MConstant.HistoriesPerPage + 1; line++)
        {
            Server.Controls.AddHistory(userId, (int)HistoryType.PresentReceive, $"受取{line}", now - (line * 60));
        }

        // Pages count from zero, so 1 asks for the second page and 5 lies well past the end. The
        // answer repeats the requested 5 and does not clamp it to the last page.
        var second = Fetch(HistoryType.PresentReceive, 1);
        var past = Fetch(HistoryType.PresentReceive, 5);

        Assert.Equal(($"受取{MConstant.HistoriesPerPage + 1}", 2, 1), (Assert.Single(second.Lines).Detail, second.PageCount, second.Page));
        Assert.Equal((0, 2, 5), (past.Lines.Count, past.PageCount, past.Page));
    }

    /// <summary>
    /// A maximum of -1 goes with the headers that name no maximum; the others state 100 both in the
    /// header and as the number.
    /// </summary>
    [Theory]
    [InlineData(HistoryType.Shop, "購入履歴", "直近90日間の購入を表示します（Google Play）", -1)]
    [InlineData(HistoryType.CardConsumed, "カード消費履歴", "直近30日間、最大100件を表示します", 100)]
    [InlineData(HistoryType.VirtualMoneyAcquisition, "ジュエル獲得履歴", "直近90日間に獲得したジュエルを表示します", -1)]
    [InlineData(HistoryType.VirtualMoneyConsumed, "ジュエル消費履歴", "直近90日間に消費したジュエルを表示します", -1)]
    [InlineData(HistoryType.Gacha, "ガチャ履歴", "直近90日間、最大100件を表示します", 100)]
    [InlineData(HistoryType.PresentReceive, "プレゼント受取履歴", "直近30日間、最大100件を表示します", 100)]
    [InlineData(HistoryType.EventItem, "イベントアイテム履歴", "直近30日間、最大100件を表示します", 100)]
    public void EachHistoryHasItsMasterTitleAndAHeaderWithItsDaysMaximumAndStore(HistoryType type, string title, string header, int maxCount)
    {
        Assert.Equal((title, header, maxCount, Text("history_historyempty_message")), (HistoryDM.GetTitle(type), HistoryDM.GetInfo(type), HistoryDM.GetMaxPageCount(type), HistoryDM.GetEmptyLabel(type)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void ATypeOutsideTheSevenHasNoBounds(int type)
    {
        // C# lets any integer be cast to an enum, so 0 and 8 reach the methods as undefined values
        // and must be rejected there.
        Assert.Throws<ArgumentOutOfRangeException>(() => HistoryDM.GetMaxPageCount((HistoryType)type));
        Assert.Throws<ArgumentOutOfRangeException>(() => HistoryDM.GetDisplayDays((HistoryType)type));
    }

    /// <summary>
    /// Tags go in pairs: with two tagged parts in one line, each opening tag ends at its nearest
    /// closing tag, which leaves "abc". A line break between the tags or a value that is not a
    /// number keeps the markup, and a pair around nothing vanishes whole.
    /// </summary>
    [Theory]
    [InlineData("<size=\"20\">¥</size>480", "¥480")]
    [InlineData("<size=\"20\">a</size>b<size=\"30\">c</size>", "abc")]
    [InlineData("<size=20>¥</size>480", "<size=20>¥</size>480")]
    [InlineData("<size=\"x\">¥</size>480", "<size=\"x\">¥</size>480")]
    [InlineData("<size=\"20\">上\n下</size>", "<size=\"20\">上\n下</size>")]
    [InlineData("<b>太字</b><size=\"20\"></size>", "<b>太字</b>")]
    [InlineData("サイズなし", "サイズなし")]
    public void OnlySizeTagsOfAQuotedNumberWithinOneLineLoseTheirMarkup(string detail, string shown) =>
        Assert.Equal(shown, new HistoryDM.HistoryItem(detail, string.Empty).Detail);

    /// <summary>
    /// The card part is expected in the same name and rarity form as in the card lines, joined to
    /// the gacha's name by a full-width colon.
    /// </summary>
    [Fact]
    public void AGachaLineNamesTheGachaThenTheCard() =>
        Assert.Equal($"はじまりガチャ：{CardText(FirstCard)}", HistoryDM.GetGachaHistoryDetail("はじまりガチャ", Card(FirstCard).Name!, Idol(FirstCard), Rarity(FirstCard)));

    /// <summary>
    /// Throws with the id when a text is missing, so a dictionary gap fails here and is not
    /// compared as null.
    /// </summary>
    private static string Text(string id) => Tolvane.DM.LocaleDM.GetText("history", id) ?? throw new InvalidOperationException(id);

    /// <summary>
    /// Takes seconds since the Unix epoch. In this format the slash and colon stand for the
    /// culture's own separators, so the expected date follows the culture the test runs under.
    /// </summary>
    private static string Date(long at) => Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(at).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.CurrentCulture);

    private static CardMaster.Row Card(int id) => CardMaster.Get(id) ?? throw new InvalidOperationException($"No card {id}.");

    private static string Idol(int id) => IdolMaster.Get(Card(id).IdolId)!.Name!;

    private static string Rarity(int id) => CardRaritySettingMaster.Get(Card(id).Rarity)!.RarityText!;

    private static string CardText(int id) => Tolvane.DM.WendrelDM.ItemDM.GetCardItemNameWithRarity(Rarity(id), Idol(id), Card(id).Name!);

    /// <summary>
    /// The module calls back with three values while the waiting helper takes one answer, so they
    /// are packed into a tuple and unpacked into named parts. Returns only once the callback has
    /// run.
    /// </summary>
    private (List<HistoryDM.HistoryItem> Lines, int PageCount, int Page) Fetch(HistoryType type, int page) =>
        AwaitAnswer<Tuple<List<HistoryDM.HistoryItem>, int, int>>(done => HistoryDM.FetchHistories(type, page, (lines, count, at) => done(Tuple.Create(lines, count, at))), "the history page").ToValueTuple();
}
