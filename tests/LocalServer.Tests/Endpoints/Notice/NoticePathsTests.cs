/*
 * Drives the notice list, fetch, read and page view paths with one or two logged-in players on one
 * server, to show that new marks, unread counts and personal serials belong to a single player.
 * Sample notices are there from the start, and some tests publish more through the server's
 * controls while it runs. Effects are read back from list pages and from the home answer's unread
 * counts. The helpers at the end build request bodies and take values out of the answers.
 */
using System.Globalization;
using System.Text.Json;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Notice;

/// <summary>The notice paths of players each logged in on his own: list pages, notices by id, personal reads and page views.</summary>
public sealed class NoticePathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string ListPath = "/notice/fetchNoticeListInfo";
    private const string FetchPath = "/notice/fetchNotice";
    private const string ReadPath = "/notice/setPersonalNoticeReadAt";
    private const string ViewPath = "/notice/saveNoticePageView";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Categories 1 to 3 are answered while 0, 4 and 5 are refused. The last row keeps a good
    /// category and changes only the page, so page 0 alone causes its 400.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 400)]
    [InlineData(1, 1, 200)]
    [InlineData(2, 1, 200)]
    [InlineData(3, 1, 200)]
    [InlineData(4, 1, 400)]
    [InlineData(5, 1, 400)]
    [InlineData(1, 0, 400)]
    public async Task TheListAnswersTheThreeListCategoriesFromPageOneOnly(int category, int page, int status)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);

        Assert.Equal(status, (await PostAsync(server, mika, ListPath, List(category, page))).Status);
    }

    [Fact]
    public async Task TheInfoPagesListThePublishedNoticesNewestFirstWithThePlayersOwnSerialAndPastTheEndTheLast()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));

        var first = await ListAsync(server, mika, NoticeFacts.Info, 1);
        // There is no page 99, and the answer falls back to the last page, 2, which holds the two
        // of the seven notices that are left after five on page 1.
        var last = await ListAsync(server, mika, NoticeFacts.Info, 99);
        var rinFirst = await ListAsync(server, rin, NoticeFacts.Info, 1);

        Assert.Equal([1001, 1002, 1003, 1004, 1005], Ids(first));
        Assert.Equal((2, 2), (last.GetProperty("current_page").GetInt32(), last.GetProperty("page_count").GetInt32()));
        Assert.Equal([1006, NoticeFacts.PersonalNoticeId], Ids(last));
        Assert.Equal(NoticeFacts.Personal, last.GetProperty("notices")[1].GetProperty("notice_category").GetInt32());
        // The personal notice is listed on the last page, so the serial is read from there; the
        // first page's dictionary is empty. For the same reason rin's serial is taken from page 2.
        var serial = Serial(last);
        Assert.Matches("^[A-Z2-9]{4}-[A-Z2-9]{4}-[A-Z2-9]{4}$", serial);
        Assert.NotEqual(serial, Serial(await ListAsync(server, rin, NoticeFacts.Info, 2)));
        Assert.Empty(first.GetProperty("personal_notice_dict").EnumerateArray());
        Assert.Equal(JsonValueKind.Null, first.GetProperty("pre_fetched_at").ValueKind);
        // The first list has no earlier fetch to name and answers null; the next one names the
        // first one's time, so the order of mika's two calls matters.
        Assert.Equal(first.GetProperty("fetched_at").GetInt64(), last.GetProperty("pre_fetched_at").GetInt64());
        // The counts cover the whole list and not just the page shown: page 1 lists five info
        // notices but counts six, and it counts the personal one from page 2.
        Assert.Equal((6, 1), (Count(rinFirst, NoticeFacts.Info), Count(rinFirst, NoticeFacts.Personal)));
    }

    [Fact]
    public async Task OpeningAndReadingEndTheNewMarksAndCountsOfThatPlayerOnly()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));

        // 1001 is named twice and 1301 is not in the info list, so the info count below falls by
        // one only, from 6 to 5.
        Assert.Equal(200, (await PostAsync(server, mika, ViewPath, """{"notice_ids":[1001,1001,1301]}""")).Status);
        var read = await PostAsync(server, mika, ReadPath, $$"""{"notice_id":{{NoticeFacts.PersonalNoticeId}},"displayed_personal_notice_ids":[{{NoticeFacts.PersonalNoticeId}}]}""");

        Assert.Equal(0, read.Response(mika.SessionKey!).GetProperty("unread_count").GetInt32());
        var page = await ListAsync(server, mika, NoticeFacts.Info, 1);
        // Entry 0 is 1001, which was just viewed; entry 1 is 1002, which was not and stays new.
        Assert.False(page.GetProperty("notices")[0].GetProperty("is_new_arrivals").GetBoolean());
        Assert.True(page.GetProperty("notices")[1].GetProperty("is_new_arrivals").GetBoolean());
        var home = await server.HomeInfoAsync(mika);
        Assert.Equal((5, 0), (home.GetProperty("notice_info_unread_count").GetInt32(), home.GetProperty("notice_personal_unread_count").GetInt32()));
        Assert.Equal(1, (await server.HomeInfoAsync(rin)).GetProperty("notice_personal_unread_count").GetInt32());
    }

    [Fact]
    public async Task ANoticeByIdIsAPublishedOneOfAnyCategoryOrThePlayersOwnPersonalOne()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));
        // The control returns the id of the new notice, which belongs to mika: mika's fetch of it
        // is answered and rin's is refused.
        var own = server.Server.Controls.PublishPersonalNotice(mika.UserId, "当選のお知らせ", "<clipboard>", "SECRET-1");

        Assert.Equal(200, (await PostAsync(server, mika, FetchPath, Id(1301))).Status);
        Assert.Equal(200, (await PostAsync(server, mika, FetchPath, Id(own))).Status);
        Assert.Equal(400, (await PostAsync(server, rin, FetchPath, Id(own))).Status);
        // 1007 is missing from the info list and is refused by id as well.
        Assert.Equal(400, (await PostAsync(server, mika, FetchPath, Id(1007))).Status);

        // Published while the server runs, the notice heads the very next list without a restart.
        server.Server.Controls.PublishNotice(1500, NoticeFacts.Bug, "緊急メンテナンス", "ただいま対応中です。");
        var bug = await ListAsync(server, rin, NoticeFacts.Bug, 1);
        Assert.Equal(1500, Ids(bug)[0]);
    }

    /// <summary>
    /// OTHER marks the place of the id of rin's personal notice. Attribute arguments must be
    /// constants, and that id is known only once the notice is published, so the test puts it in at
    /// run time.
    /// </summary>
    [Theory]
    [InlineData(ReadPath, """{"notice_id":1001,"displayed_personal_notice_ids":[]}""")]
    [InlineData(ReadPath, """{"notice_id":1901,"displayed_personal_notice_ids":[OTHER]}""")]
    [InlineData(ReadPath, """{"notice_id":OTHER,"displayed_personal_notice_ids":[]}""")]
    [InlineData(ViewPath, """{"notice_ids":[1001,OTHER]}""")]
    [InlineData(ViewPath, """{"notice_ids":[1007]}""")]
    [InlineData(ViewPath, """{"notice_ids":[999]}""")]
    [InlineData(FetchPath, """{"notice_id":999}""")]
    public async Task AnotherPlayersOrAnUnknownNoticeIsRefusedAndNothingChanges(string path, string body)
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));
        var others = server.Server.Controls.PublishPersonalNotice(rin.UserId, "当選のお知らせ", "<clipboard>", "SECRET-2");
        var before = await server.HomeInfoAsync(mika);

        var refused = await PostAsync(server, mika, path, body.Replace("OTHER", others.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

        Assert.Equal(400, refused.Status);
        var after = await server.HomeInfoAsync(mika);
        // One bad id refuses the whole request: had 1001 been marked in the body that names 1001
        // and OTHER, the info count would have gone from 6 to 5.
        Assert.Equal(Counts(before), Counts(after));
    }

    private static (int, int, int, int) Counts(JsonElement home) => (
        home.GetProperty("notice_info_unread_count").GetInt32(),
        home.GetProperty("notice_update_unread_count").GetInt32(),
        home.GetProperty("notice_bug_unread_count").GetInt32(),
        home.GetProperty("notice_personal_unread_count").GetInt32());

    private static int[] Ids(JsonElement page) => [.. page.GetProperty("notices").EnumerateArray().Select(notice => notice.GetProperty("notice_id").GetInt32())];

    private static int Count(JsonElement page, int category) => Value(page, "new_arrivals_counts", category).GetInt32();

    /// <summary>
    /// Works only on a page that lists the personal notice, since Value throws when the key is
    /// missing.
    /// </summary>
    private static string Serial(JsonElement page) => Value(page, "personal_notice_dict", NoticeFacts.PersonalNoticeId).GetProperty("serial_code").GetString()!;

    // The wire's dictionaries are flat lists of key and value.
    private static JsonElement Value(JsonElement page, string dictionary, int key)
    {
        // Keys sit at even places, each followed by its value: in [3, a, 9, b] key 9 is pair 1, so
        // its value is at index 3. Single throws when the key is missing or occurs twice.
        var flat = page.GetProperty(dictionary).EnumerateArray().ToList();
        var at = Enumerable.Range(0, flat.Count / 2).Single(k => flat[2 * k].GetInt32() == key);
        return flat[(2 * at) + 1];
    }

    private static string List(int category, int page) =>
        string.Create(CultureInfo.InvariantCulture, $$"""{"category":{{category}},"page":{{page}},"platform":2}""");

    private static string Id(int id) => string.Create(CultureInfo.InvariantCulture, $$"""{"notice_id":{{id}}}""");

    /// <summary>
    /// Checks the status before opening the answer, so a refused list fails here with its status
    /// and not while the body is read.
    /// </summary>
    private static async Task<JsonElement> ListAsync(RunningServer server, TestAccount account, int category, int page)
    {
        var answer = await PostAsync(server, account, ListPath, List(category, page));
        Assert.Equal(200, answer.Status);
        return answer.Response(account.SessionKey!);
    }

    private static async Task<TestAccount> PlayerAsync(RunningServer server) => await server.LogInAsync(await server.CreateAccountAsync(), 1);

    private static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string path, string body) =>
        server.Client.PostAsync(path, body, account.SessionKey!, account.UserId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
