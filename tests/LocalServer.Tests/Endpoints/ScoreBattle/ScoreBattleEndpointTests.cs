/*
 * Plays the score battle through its HTTP endpoints: entry, sticker choice, retire, and starting,
 * finishing or stopping a live. A test usually seeds a progress row and a set list, which puts the
 * account straight into the wanted round, then posts requests and compares the answer with the row
 * read back from the database. Clock and random draws are fixed, so times, lives and opponents'
 * scores can be asserted exactly. A live is played in two steps, because finish and stop need the
 * transaction id that the start answers; PlayAsync and StartPlayAsync wrap this.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.ScoreBattle;

/// <summary>
/// The sample's current score battle 603 (attribute bonus, super rare or lower), open until 2037-12-29 (Unix
/// 2145657600) and over two days later: five tickets, one back each hour, life 300, a streak counts from two wins.
/// Ranks from D at 1000 points; the battle's own reward for D is two items, with the sticker of the sticker idol.
/// </summary>
public sealed class ScoreBattleEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int Battle = 603;
    private const long CloseAt = 2145657600;
    /// <summary>
    /// Two days of 86400 seconds after closing. From CloseAt an entry is refused as closed, and
    /// from EndAt as ended, which also sends the player back to the title.
    /// </summary>
    private const long EndAt = CloseAt + (2 * 86400);
    private const string Table = "user_event_score_battle_by_id";
    private const string EntryPath = "/eventScoreBattle/entryEventScoreBattle";
    private const string StickerPath = "/eventScoreBattle/selectedStickerEventScoreBattle";
    private const string RetirePath = "/eventScoreBattle/retireEventScoreBattle";
    private const string StartPath = "/live/startEventScoreBattle";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    /// <summary>
    /// The server runs on the same fixed time, so stored timestamps can be compared with Now plus
    /// an exact number of seconds.
    /// </summary>
    private static readonly long Now = Start.ToUnixTimeSeconds();

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AnEntryTakesOneTicketDrawsThreeDistinctLivesAndARetryIsAnsweredOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // Each draw is an index into the lives still left: 2 picks 1003, then 0 picks 1001 and 0
        // again picks 1002. Drawing from the remainder is what keeps the three distinct.
        server.Server.Controls.Draws.FixNext(2, 0, 0);
        // The path is built once and posted twice, which marks the second post as a retry. Calling
        // RequestPath again, as further down, makes a new request that meets the battle in
        // progress.
        var path = server.Client.RequestPath(EntryPath, account.UserId);

        var first = await PostAsync(server, account, path, Body());
        var retried = await PostAsync(server, account, path, Body());

        Assert.Equal(first.Body, retried.Body);
        var answer = first.Response(account.SessionKey!);
        Assert.Equal([(1, 1003), (2, 1001), (3, 1002)], answer.GetProperty("user_event_score_battle_round_rows").EnumerateArray()
            .Select(row => (row.GetProperty("battle_round").GetInt32(), row.GetProperty("live_id").GetInt32())));
        var row = Stored(account);
        // With no progress seeded the stock was full, so the one ticket spent is due back in an
        // hour, at Now + 3600.
        Assert.Equal((1, 300, Now + 3600), (row["battle_round"]!.GetValue<int>(), row["remaining_hp"]!.GetValue<int>(), row["battle_ticket_full_at"]!.GetValue<long>()));
        var again = await PostAsync(server, account, server.Client.RequestPath(EntryPath, account.UserId), Body());
        Assert.Equal("event_score_battle.ui_event_score_battle_error_in_progress_title", again.Response(account.SessionKey!, 1).GetProperty("title_key").GetString());
    }

    /// <summary>A stored count above the limit goes down by one; a full stock starts an hour's wait; a short one waits an hour longer.</summary>
    [Theory]
    [InlineData(7, 0L, 6, 0L)]
    [InlineData(6, 0L, 0, 0L)]
    [InlineData(0, -10L, 0, 3600L)]
    [InlineData(0, 1800L, 0, 5400L)]
    public async Task AnEntrySpendsATicketAsTheStockCountsIt(int broken, long fullIn, int brokenAfter, long fullInAfter)
    {
        await using var server = await StartAsync();
        // The rows cover both ways of counting. From 7 the count drops to 6; from 6 it reaches the
        // limit of five, so the count is cleared and the stock is full as of now. Without such a
        // count the time decides: full for 10 seconds gives Now + 3600, and full in 1800 seconds
        // gives Now + 5400.
        var account = await SeedAsync(server, Progress(round: null, broken: broken, fullAt: Now + fullIn));

        Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(EntryPath, account.UserId), Body())).Status);

        var row = Stored(account);
        Assert.Equal(brokenAfter, row["battle_ticket_broken"]!.GetValue<int>());
        // While the count stays above the limit, as in the row from 7 to 6, the full time is not
        // compared.
        if (broken <= 6)
            Assert.Equal(Now + fullInAfter, row["battle_ticket_full_at"]!.GetValue<long>());
    }

    /// <summary>
    /// Each value selects a clock, a seeded progress and a request in the test below, so that one
    /// condition causes the refusal.
    /// </summary>
    public enum Refusal
    {
        Closed,
        Ended,
        InProgress,
        NoTicket,
        RetireWithoutBattle,
        StickerOfNoIdol,
    }

    [Theory]
    [InlineData(Refusal.Closed, "closed", false)]
    [InlineData(Refusal.Ended, "ended", true)]
    [InlineData(Refusal.InProgress, "in_progress", false)]
    [InlineData(Refusal.NoTicket, "no_ticket", false)]
    [InlineData(Refusal.RetireWithoutBattle, "not_in_progress", false)]
    [InlineData(Refusal.StickerOfNoIdol, "no_sticker", false)]
    public async Task ARefusalNamesItsDialogAndChangesNothing(Refusal refusal, string key, bool backToTitle)
    {
        await using var server = await StartAsync();
        // The shift lands exactly on the boundary second, so these cases also pin that CloseAt and
        // EndAt themselves already count as closed and ended.
        if (refusal is Refusal.Closed or Refusal.Ended)
            server.Server.Controls.ShiftClock(TimeSpan.FromSeconds((refusal == Refusal.Closed ? CloseAt : EndAt) - Now));
        // One ticket returns each hour, so a stock that is full only in five hours holds none of
        // its five tickets.
        var progress = refusal switch
        {
            Refusal.InProgress => Progress(round: 1),
            Refusal.NoTicket => Progress(round: null, fullAt: Now + (5 * 3600)),
            _ => Progress(round: null),
        };
        var account = await SeedAsync(server, progress, SetList());
        // The whole row is kept and compared after the call, so a change to any column fails the
        // test, not just one to the columns a refusal might touch.
        var before = Stored(account);
        var (path, body) = refusal switch
        {
            Refusal.RetireWithoutBattle => (RetirePath, Body()),
            Refusal.StickerOfNoIdol => (StickerPath, Body(idol: 99)),
            _ => (EntryPath, Body()),
        };

        // A refusal is an answer of kind 1 that carries dialog keys, unlike the plain 400 for a
        // malformed request.
        var answer = (await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), body)).Response(account.SessionKey!, 1);

        Assert.Equal($"event_score_battle.ui_event_score_battle_error_{key}_message", answer.GetProperty("message_key").GetString());
        Assert.Equal(backToTitle, answer.GetProperty("back_to_title").GetBoolean());
        Assert.True(JsonNode.DeepEquals(before, Stored(account)));
    }

    [Theory]
    [InlineData(EntryPath, """{"event_score_battle_id":699}""")]
    [InlineData(StickerPath, """{"event_score_battle_id":603}""")]
    [InlineData(RetirePath, """{}""")]
    public async Task AMalformedRequestIsABadRequest(string path, string body)
    {
        await using var server = await StartAsync();
        // A battle is in progress, so the empty retire request fails for its missing battle id and
        // not for want of a battle to end.
        var account = await SeedAsync(server, Progress(round: 1));

        Assert.Equal(400, (await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), body)).Status);
    }

    [Fact]
    public async Task TheStickerIdolIsStoredAndARetireEndsTheBattleWithFullLife()
    {
        await using var server = await StartAsync();
        // Life starts at 120, so the 300 expected at the end can only come from the retire
        // restoring it.
        var account = await SeedAsync(server, Progress(round: 2, hp: 120), SetList());

        Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(StickerPath, account.UserId), Body(idol: 3))).Status);
        Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(RetirePath, account.UserId), Body())).Status);

        var row = Stored(account);
        // The sticker idol chosen before the retire stays stored. A JSON null reads as a null
        // node, so the conditional access turns an absent round into null.
        Assert.Equal((3, null, 300), (row["sticker_idol_id"]!.GetValue<int>(), row["battle_round"]?.GetValue<int>(), row["remaining_hp"]!.GetValue<int>()));
    }

    /// <summary>
    /// Each value breaks one condition of an otherwise valid start.
    /// </summary>
    public enum BadStart
    {
        NotTheRoundsLive,
        NoBattle,
        AboveSuperRare,
    }

    [Theory]
    [InlineData(BadStart.NotTheRoundsLive)]
    [InlineData(BadStart.NoBattle)]
    [InlineData(BadStart.AboveSuperRare)]
    public async Task AStartOutsideTheRoundOrTheRegulationIsABadRequest(BadStart bad)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Progress(round: bad == BadStart.NoBattle ? null : 1), SetList());
        // Card 1 is the ultra rare that the regulation bars; cards 2 and 3 are allowed.
        var cards = bad == BadStart.AboveSuperRare ? "[1,2]" : "[2,3]";
        // The seeded set list gives round 1 the live 1001, so 1002 exists in the battle but
        // belongs to the next round.
        var live = bad == BadStart.NotTheRoundsLive ? 1002 : 1001;

        var answer = await PostAsync(server, account, server.Client.RequestPath(StartPath, account.UserId), StartBody(live, cards));

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task TheOpponentsAreStoredPlayersOfTheBattleWithTheirStickersAndComputerPlayersForTheRest()
    {
        await using var server = await StartAsync();
        // The rival has a progress row for this battle but no round under way, which is enough to
        // be picked. Its 3500 points show as battle rank 40.
        var rival = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [Progress(round: null, points: 3500)], Status = new Dictionary<string, JsonNode?> { ["message"] = "よろしく" } }).UserId;
        var account = await SeedAsync(server, Progress(round: 1), SetList());

        var opponents = (await PostAsync(server, account, server.Client.RequestPath(StartPath, account.UserId), StartBody(1001))).Response(account.SessionKey!)
            .GetProperty("event_score_battle_opponents").EnumerateArray().ToList();

        Assert.Equal(3, opponents.Count);
        Assert.Equal(rival, opponents[0].GetProperty("user_id").GetInt32());
        Assert.Equal(("よろしく", 40), (opponents[0].GetProperty("message").GetString(), opponents[0].GetProperty("battle_rank").GetInt32()));
        // With a single rival stored, the other two of the three places go to computer players,
        // recognisable by a null user id.
        Assert.All(opponents.Skip(1), cpu => Assert.Equal(JsonValueKind.Null, cpu.GetProperty("user_id").ValueKind));
    }

    [Fact]
    public async Task AFinishedRoundAddsItsBonusesCarriesTheLifeAndMovesToTheNextRound()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Progress(round: 1, points: 100), SetList());
        // Half of the 300 life is left, which earns the 50 asserted for bonus type 5.
        var bonuses = await PlayAsync(server, account, 1001, score: 90000, hp: 150);

        // Every computer player scored the lowest threshold: first place, and the score, clear and half the life.
        Assert.Equal(300, bonuses[1]);
        Assert.Equal((90, 100, 50), (bonuses[3], bonuses[4], bonuses[5]));
        var row = Stored(account);
        // The seeded 100 points are kept and the sum of all answered bonuses is added, so a bonus
        // that is answered but not credited, or the reverse, fails here.
        Assert.Equal(100 + bonuses.Values.Sum(), row["battle_point"]!.GetValue<int>());
        // Round 2 starts with the 150 life left over; it is not refilled between rounds.
        Assert.Equal((2, 150, 1, 1), (row["battle_round"]!.GetValue<int>(), row["remaining_hp"]!.GetValue<int>(), row["win_count"]!.GetValue<int>(), row["consecutive_wins_count"]!.GetValue<int>()));
    }

    [Fact]
    public async Task TheLastRoundEndsTheBattleAndARankReachedPaysItsRewardsAndSticker()
    {
        await using var server = await StartAsync();
        // 990 points lie just under the 1000 of rank D, so this round's bonuses cross it. The
        // streak of 1 becomes 2 with this win, the least that earns the streak bonus of type 2.
        var account = await SeedAsync(server, Progress(round: 3, points: 990, stickerIdol: 2, streak: 1), SetList());

        var bonuses = await PlayAsync(server, account, 1003, score: 50000, hp: 30);

        Assert.Equal(100, bonuses[2]);
        var row = Stored(account);
        // After round 3 there is no next round: the round is cleared and life returns to 300
        // instead of carrying the 30.
        Assert.Equal((null, 300), (row["battle_round"]?.GetValue<int>(), row["remaining_hp"]!.GetValue<int>()));
        // The two items of rank D carry no item id; the third present is the sticker that goes
        // with the seeded sticker idol 2.
        Assert.Equal([(1, (int?)null, 500), (2, null, 20), (107, 1020, 1)], Presents(account));
    }

    [Fact]
    public async Task AStoppedLiveLosesAndEndsTheBattle()
    {
        await using var server = await StartAsync();
        // Round 2 of three, with life and a streak left, shows that stopping ends the whole battle
        // and not just the round: life is refilled, a loss is counted and the streak of 3 falls to
        // 0.
        var account = await SeedAsync(server, Progress(round: 2, hp: 100, streak: 3), SetList());
        var play = await StartPlayAsync(server, account, 1002);

        var stopped = await PostAsync(server, account, server.Client.RequestPath("/live/stopEventScoreBattle", account.UserId), $$"""{"live_status":2,"transaction_id":{{play}},"live_result":{{Result(1000, 0)}}}""");

        Assert.Equal(200, stopped.Status);
        var row = Stored(account);
        Assert.Equal((null, 300, 1, 0), (row["battle_round"]?.GetValue<int>(), row["remaining_hp"]!.GetValue<int>(), row["lose_count"]!.GetValue<int>(), row["consecutive_wins_count"]!.GetValue<int>()));
    }

    [Fact]
    public async Task TheHomeCarriesTheSetListsAndTheRankRewardsAndTheRulesNoticeIsServed()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Progress(round: 1), SetList());

        var battle = (await server.HomeInfoAsync(account)).GetProperty("event_structure").GetProperty("event_score_battle");
        var notice = await PostAsync(server, account, server.Client.RequestPath("/notice/fetchNotice", account.UserId), """{"notice_id":13}""");

        Assert.Equal([1001, 1002, 1003], battle.GetProperty("user_event_score_battle_round_rows").EnumerateArray().Select(row => row.GetProperty("live_id").GetInt32()));
        var rewards = battle.GetProperty("event_score_battle_reward_item_master_rows").EnumerateArray().ToList();
        // The rewards are not limited to battle 603: a row under battle id 0 has to be among them.
        Assert.Contains(rewards, row => row.GetProperty("event_score_battle_id").GetInt32() == 0 && row.GetProperty("battle_rank").GetInt32() == 71);
        Assert.Equal(200, notice.Status);
    }

    /// <summary>
    /// A null round means no battle under way. A fullAt of 0 lies far in the past, so by default
    /// the ticket stock counts as full.
    /// </summary>
    private static StoredRow Progress(int? round, int points = 0, int hp = 300, int broken = 0, long fullAt = 0, int? stickerIdol = null, int streak = 0) =>
        ScoreBattleSeed.Progress(Battle, round, points, hp, broken, fullAt, stickerIdol, streak);

    /// <summary>
    /// The order matters: the lives belong to rounds 1, 2 and 3 in turn.
    /// </summary>
    private static StoredRow SetList() => ScoreBattleSeed.SetList(Battle, 1001, 1002, 1003);

    /// <summary>
    /// Without an idol the property is left out altogether, not sent as null.
    /// </summary>
    private static string Body(int? idol = null) => idol is { } id ? $$"""{"event_score_battle_id":{{Battle}},"idol_id":{{id}}}""" : $$"""{"event_score_battle_id":{{Battle}}}""";

    /// <summary>A start with a recommended formation: by default the starter's super rare and rare cards, as the first (ultra rare) breaks the regulation.</summary>
    private static string StartBody(int live, string cards = "[2,3]") =>
        $$"""{"live_id":{{live}},"live_difficulty":1,"recommend_card_ids":{{cards}},"event_score_battle_id":{{Battle}}}""";

    private static string Result(int score, int hp) => $$"""{"score":{{score}},"rank":50,"combo":10,"hp":{{hp}},"tap_result":[1,3]}""";

    /// <summary>Starts the live, every computer player drawn at the lowest score, and finishes it; the bonuses answered by type.</summary>
    private async Task<Dictionary<int, int>> PlayAsync(RunningServer server, TestAccount account, int live, int score, int hp)
    {
        var play = await StartPlayAsync(server, account, live);
        var finish = await PostAsync(server, account, server.Client.RequestPath("/live/finishEventScoreBattle", account.UserId), $$"""{"live_status":3,"transaction_id":{{play}},"live_result":{{Result(score, hp)}}}""");
        // The answer is a flat list of alternating type and value: [1, 300, 3, 90] becomes 1 =>
        // 300 and 3 => 90. A type answered twice would make ToDictionary throw.
        var flat = finish.Response(account.SessionKey!).GetProperty("battle_point_bonuses").EnumerateArray().Select(value => value.GetInt32()).ToList();
        return Enumerable.Range(0, flat.Count / 2).ToDictionary(k => flat[2 * k], k => flat[(2 * k) + 1]);
    }

    private static async Task<int> StartPlayAsync(RunningServer server, TestAccount account, int live)
    {
        // One draw of 0 for each of three computer opponents gives them the lowest score. This
        // must come right before the start, and it presumes that no stored rival takes a place.
        server.Server.Controls.Draws.FixNext(0, 0, 0);
        var start = await PostAsync(server, account, server.Client.RequestPath(StartPath, account.UserId), StartBody(live));
        return start.Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();
    }

    /// <summary>
    /// Reads the row from the data directory, not through the server. A missing row gives an empty
    /// object, so reading a column from it then fails the test.
    /// </summary>
    private JsonObject Stored(TestAccount account) => StoredPlayerRows.Find(_data.Path, account.UserId, Table, Battle) ?? [];

    private List<(int Type, int? Id, int Amount)> Presents(TestAccount account)
    {
        // Without pooling the file is released as soon as the connection is disposed; a pooled
        // handle could still hold it when the directory is deleted.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        // Ordering by rowid gives the rows a stable order, which the expected list relies on.
        query.CommandText = "SELECT item_type, item_id, amount FROM present WHERE user_id = $id AND route_type = 36 ORDER BY rowid";
        query.Parameters.AddWithValue("$id", account.UserId);
        using var reader = query.ExecuteReader();
        var presents = new List<(int, int?, int)>();
        // The item id may be NULL, and GetInt32 would throw on it, so it is checked first.
        while (reader.Read())
            presents.Add((reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.GetInt32(2)));
        return presents;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
