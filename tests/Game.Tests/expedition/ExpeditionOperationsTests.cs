/*
 * Runs whole expedition operations through ExpeditionDM against the local server: unlock, start,
 * return, early return, shortening and bulk restart, along with the checks that refuse them. A
 * test seeds a player, sets the deck cache or the current expedition where the call needs it,
 * sends the request and waits for its callback through Await or BulkStart. Moving SampleClock
 * between start and return lets the expedition's time pass. Results are read from the player's
 * rows and from ExpeditionResultState, which a return fills; a refusal made by the client leaves
 * no received request.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Cards.Lesson;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Game.Tests.Expedition.ExpeditionSeed;

namespace Game.Tests.Expedition;

/// <summary>
/// The expedition operations against the local server on the sample master: expedition 2 opens at user level 10 and
/// takes four cards for two hours; expedition 3 takes five cards for three hours, and 35 days after the sample's
/// start only its second window is open, whose bonus names idol 3; expedition 1 admits only idol 4 now. Starter card
/// n is of idol n; card 11 is a normal card of idol 4 one lesson short of its highest level. One live point buys ten
/// minutes; three decks may be away; support item 1 adds 100 user experience.
/// </summary>
public sealed class ExpeditionOperationsTests : SampleMasterServerTest
{
    private const string FinishPath = "/expedition/finishExpedition";
    /// <summary>
    /// Stays at the sample's now and does not follow SampleClock, so a test that moves the clock
    /// before its start takes its own start time.
    /// </summary>
    private static readonly long ServerNow = Now.ToUnixTimeSeconds();

    public ExpeditionOperationsTests()
    {
        OpenDictionary("expedition");
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary("live");
        Wendrel.Clock.WallClock = new FakeWallClock(Now);
    }

    /// <summary>
    /// Seconds left and the points due. The time is rounded up to whole periods of 600 seconds, so
    /// 1200 costs 2 and 1201 costs 3; no time left, a passed end or no end costs 0.
    /// </summary>
    public static TheoryData<long?, int> Costs => new()
    {
        { 1, 1 },
        { 600, 1 },
        { 601, 2 },
        { 1199, 2 },
        { 1200, 2 },
        { 1201, 3 },
        { 0, 0 },
        { -30, 0 },
        { null, 0 },
    };

    [Fact]
    public void ASeededPlayerUnlocksStartsAndReturnsAnExpeditionAndTheResultMatchesTheServersGrants()
    {
        // Card 11 enters with 4400 experience, close enough for the return to take it to its
        // highest level. The support item runs for a day and so is still in use when the two hours
        // are over.
        LogIn(10, LessonFixture.Card(11, 100004, level: 9, exp: 4400), RunningSupportItem(ServerNow + 86400));
        var locked = ExpeditionDM.GetExpeditionList().Single(cell => cell.Id == 2);

        var unlocked = Await<ExpeditionDM.ExpeditionListCellInfo>(done => ExpeditionDM.UnlockExpedition(locked, done, error => Assert.Fail(error.Message)), "the unlock");
        ExpeditionDM.CurrentExpeditionID = 2;
        // The start takes its cards from this cache, so the deck has to be set before
        // CheckStartExpedition.
        ExpeditionDM.SetDeckCache(2, [1, 2, 3, 11, 0, 0, 0], false);
        Await(done => ExpeditionDM.CheckStartExpedition(unlocked, done, (_, message) => Assert.Fail(message)), "the start");
        // Taken before the return, which puts another row in the store: this one still reads
        // Running in the checks below, while the stored one reads Standby.
        var running = UserDM.UserExpeditionDeckById[2]!;
        SampleClock!.Now = Now.AddHours(2);
        var list = Await<List<ExpeditionDM.ExpeditionListCellInfo>>(ExpeditionDM.FetchExpeditionList, "the fetch");
        Await(done => ExpeditionDM.FinishReturn(2, done), "the return");

        Assert.Equal(ExpeditionStatus.Standby, unlocked.Status);
        Assert.Equal((ExpeditionStatus.Running, ServerNow + 7200, 11), (running.Status, (long)running.FinishAt!, running.UserCardId4));
        Assert.Equal(ExpeditionStatus.Finish, list.Single(cell => cell.Id == 2).Status);
        var result = Wendrel.State.Inst!.ExpeditionResultState!;
        Assert.Equal((2, 100004, 10, ExpeditionFacts.UserExp + 100), (result.ExpeditionId, result.ResultCardId, result.BeforUserLevel, result.GainExp));
        Assert.Equal([1], ExpeditionDM.SupportItemIds);
        Assert.True(ExpeditionDM.UseSupportItem);
        var line = LocaleDM.GetText("live", "ui_View_LiveResult_Use_SupportItem", SupportItemInfoMaster.Get(1)!.SmallInlineImageTag)!;
        Assert.Contains("<img src=\"Sprites/Inline/item/support_small\"/>", line);
        Assert.Equal([line], ExpeditionDM.GetUserExpInfo().SupportItemConditions);
        Assert.Equal([100004], result.LevelMaxCards);
        Assert.Single(ExpeditionDM.GetUniqueCardMaxLevelRewards());
        Assert.Equal(ExpeditionStatus.Standby, UserDM.UserExpeditionDeckById[2]!.Status);
        var cards = ExpeditionDM.GetDeckInfo().Cards;
        Assert.Equal([1, 2, 3, 11, 0, 0, 0], cards.Select(card => card.UserCardId));
        Assert.Equal(ExpeditionFacts.CardExp, cards[0].GainExp);
        // Card 11 gains only 100, from 4400 to 4500, as that brings it to its highest level.
        Assert.Equal((100, 4400), (cards[3].GainExp, cards[3].BeforeLevelExp));
        // The leader's love goes to card 11 at position 4, not to position 1.
        Assert.Equal([ExpeditionFacts.OtherLove, ExpeditionFacts.OtherLove, ExpeditionFacts.OtherLove, ExpeditionFacts.LeaderLove], cards.Take(4).Select(card => card.GainLove));
        Assert.NotNull(ExpeditionDM.GetUserLevelUpVoiceCueInfo());
    }

    [Fact]
    public void AReturnPaysTheBonusOfTheStartTimeAsItsOwnPartOfTheLine()
    {
        // Set before the login and the start, because the start time selects the bonus window.
        // Here that window names idol 3, who is in the deck as card 3.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(LiveSample.WindowStart + (35 * 86400));
        var start = SampleClock.Now.ToUnixTimeSeconds();
        LogIn(1, Row(3, ExpeditionStatus.Standby));
        ExpeditionDM.CurrentExpeditionID = 3;
        ExpeditionDM.SetDeckCache(3, [1, 2, 3, 4, 5, 0, 0], false);

        Await(done => ExpeditionDM.CheckStartExpedition(ExpeditionDM.GetExpedition(ExpeditionMaster.Get(3)!)!, done, (_, message) => Assert.Fail(message)), "the start");
        SampleClock.Now = DateTimeOffset.FromUnixTimeSeconds(start + 10800);
        Await(done => ExpeditionDM.FinishExpedition(done), "the return");

        Assert.True(ExpeditionDM.IsBonusCard);
        // The bonus does not add a second line: Amount is base plus bonus, here twice the base,
        // and BaseAmount is the base alone.
        var line = Assert.Single(ExpeditionDM.GetRewardItem());
        Assert.Equal((ExpeditionFacts.RareItemAmount * 2, ExpeditionFacts.RareItemAmount), (line.Item.Amount, line.BaseAmount));
        Assert.Equal(MConstant.ExpeditionRewardItemPreTextureNormalAssetPath, line.RewardTypeImageAssetPath);
        Assert.Equal(ExpeditionFacts.RareItemAmount * 2, UserDM.UserContentUnlockItemById[2]!.Amount);
    }

    [Theory]
    [MemberData(nameof(Costs))]
    public void TheCostOfAnEarlyReturnIsOnePointPerStartedExchangePeriodLeft(long? remaining, int cost)
    {
        // The 30 seconds added to the end are taken off again by adjustSec: with 601 left the end
        // is now + 631, and 631 - 30 = 601 costs 2 points.
        LogIn(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, remaining is { } left ? ServerNow + left + 30 : null, adjustSec: 30));

        Assert.Equal(cost, ExpeditionDM.GetImmediateReturnConsumeLP(1));
    }

    [Fact]
    public void AnImmediateReturnSpendsTheLivePointsTheServerComputes()
    {
        // 1201 seconds are one more than two periods, hence the 3 points below.
        LogIn(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1201, 0, null, 0, 0, 0, 4));
        ExpeditionDM.CurrentExpeditionID = 1;
        var before = ExpeditionDM.GetLivePoint();

        Assert.Equal("ライブポイントを3消費して\nすぐに帰還させますか？", new ExpeditionDM.ImmediateReturnPreview().Message);
        Await(done => ExpeditionDM.ImmediateReturn(done, () => Assert.Fail("too few live points")), "the immediate return");

        Assert.Equal(before - 3, ExpeditionDM.GetLivePoint());
        // The request names an amount of 0, so the 3 points taken are the server's own figure and
        // not one sent by the client.
        Assert.Contains("\"amount\":0", Assert.Single(Received(FinishPath)).Body);
        Assert.Equal(1, Wendrel.State.Inst!.ExpeditionResultState!.ExpeditionId);
    }

    [Fact]
    public void AnImmediateReturnWithTooFewLivePointsSendsNothing()
    {
        // Live points follow from the time at which they will be full; 98 recovery periods before
        // that, fewer than the 3 points needed for 1201 seconds are there.
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["live_point_full_at"] = ServerNow + (98 * StarterFacts.LivePointRecoverySeconds) },
            Rows = [Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1201)],
        });
        ExpeditionDM.CurrentExpeditionID = 1;
        var shortage = false;

        // Not awaited: the shortage is reported during the call itself, before a request is made.
        ExpeditionDM.ImmediateReturn(() => Assert.Fail("returned"), () => shortage = true);

        Assert.True(shortage);
        Assert.Empty(Received(FinishPath));
    }

    [Fact]
    public void AReductionReportsThePointsSpentWhileRunningAndRecordsTheResultOnceBack()
    {
        LogIn(1, Row(1, ExpeditionStatus.Running, ServerNow - 10, ServerNow + 1201, 0, null, 0, 0, 0, 4));
        ExpeditionDM.CurrentExpeditionID = 1;

        // One point takes 600 off the 1201 seconds, and the 601 left cost 2 more. The 5 points
        // offered next cover that, so the callback for a return answers instead of the one for
        // points spent.
        var spent = Await<int>(done => ExpeditionDM.ReduceTimeReturn(1, () => Assert.Fail("returned"), done), "the reduction");
        Assert.Null(Wendrel.State.Inst!.ExpeditionResultState);
        Assert.Equal(2, ExpeditionDM.GetImmediateReturnConsumeLP());
        Await(done => ExpeditionDM.ReduceTimeReturn(5, done, used => Assert.Fail($"still running after {used}")), "the return");

        Assert.Equal(1, spent);
        Assert.Equal(1, Wendrel.State.Inst!.ExpeditionResultState!.ExpeditionId);
        Assert.Equal(ExpeditionStatus.Standby, UserDM.UserExpeditionDeckById[1]!.Status);
    }

    [Fact]
    public void ABulkRestartRunsAllOrNothing()
    {
        LogIn(1, LessonFixture.Card(11, 100004), LessonFixture.Card(12, 104007), Row(3, ExpeditionStatus.Standby, remainingCount: 1), Row(4, ExpeditionStatus.Standby, remainingCount: 0));
        ExpeditionDM.SetDeckCache(1, [4, 11, 12, 0, 0, 0, 0], false);
        ExpeditionDM.SetDeckCache(3, [1, 2, 3, 5, 4, 0, 0], false);
        var outcomes = new List<string>();

        // Expedition 4 has no starts left, which holds expedition 1 back too, and nothing is sent.
        // The second call shows that both callbacks may be null.
        ExpeditionDM.BulkStartExpedition([1, 4], () => outcomes.Add("started"), () => outcomes.Add("refused"));
        ExpeditionDM.BulkStartExpedition([1, 4], null, null);
        Assert.Empty(Received("/expedition/startRepeatExpedition"));
        var rows = JsonText();
        // Card 4 is in both decks, so the restart is refused as a whole; equal row texts before
        // and after show that expedition 1 did not start alone.
        BulkStart([1, 3], outcomes);
        Assert.Equal(rows, JsonText());
        ExpeditionDM.SetDeckCache(3, [1, 2, 3, 5, 6, 0, 0], false);
        BulkStart([1, 3], outcomes);

        Assert.Equal(["refused", "refused", "started"], outcomes);
        Assert.Equal((ExpeditionStatus.Running, ExpeditionStatus.Running, 0), (UserDM.UserExpeditionDeckById[1]!.Status, UserDM.UserExpeditionDeckById[3]!.Status, UserDM.UserExpeditionDeckById[3]!.RemainingCount));
    }

    [Theory]
    [InlineData(1, 3, "同時に行えるお仕事の数を超えています")]
    [InlineData(4, 0, "開催期間外のためお仕事を開始できません")]
    public void AStartIsRefusedOutsideItsWindowOrWithTooManyDecksAwayAndSendsNothing(int expeditionId, int away, string message)
    {
        StoredRow[] rows = [Row(2, ExpeditionStatus.Running, ServerNow, ServerNow + 10), Row(3, ExpeditionStatus.Finish, ServerNow - 20, ServerNow - 10), Row(4, ExpeditionStatus.Running, ServerNow, ServerNow + 10)];
        // Seeds the first rows up to the number given. Three decks reach the limit, and the one in
        // Finish counts, as it has not been brought back. With 0 rows, expedition 4 is refused for
        // its window alone.
        LogIn(1, rows[..away]);
        var cell = new ExpeditionDM.ExpeditionListCellInfo { Id = expeditionId, OpenAt = ExpeditionMaster.Get(expeditionId)!.OpenAt, CloseAt = ExpeditionMaster.Get(expeditionId)!.CloseAt };
        string? refusal = null;

        ExpeditionDM.CheckStartExpedition(cell, () => Assert.Fail("started"), (title, text) => refusal = $"{title}|{text}");

        Assert.Equal($"確認|{message}", refusal);
        Assert.Empty(Received("/expedition/startExpedition"));
    }

    [Theory]
    [InlineData(600, "ライブポイント1につき10分短縮できます")]
    public void TheReductionPreviewNamesTheWholeMinutesOnePointBuys(int exchangeSec, string message)
    {
        LogIn(1);
        var preview = new ExpeditionDM.ReduceTimePreview();

        Assert.Equal(exchangeSec, MConstant.ExpeditionLpExchangeSec);
        Assert.Equal(("時間短縮", message, 1), (preview.Title, preview.ConfirmMessage, preview.MinLivePoint));
    }

    [Fact]
    public void TheNotificationIsPlannedForTheLatestEndOfTheRunningRows()
    {
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = ServerNow - 100 },
            Rows = [Row(1, ExpeditionStatus.Running, ServerNow, ServerNow + 1800), Row(2, ExpeditionStatus.Running, ServerNow, ServerNow + 5400, adjustSec: 0), Row(3, ExpeditionStatus.Finish, ServerNow, ServerNow + 9000)],
        });

        // Expedition 2 ends last among the running rows, after 5400 seconds or 90 minutes; the
        // later end of expedition 3 is passed over because its status is Finish.
        Assert.Equal(Now.AddMinutes(90), ExpeditionCompletedNotificatorDM.GetNextExpeditionCompletedDateTime());
    }

    private void BulkStart(List<int> ids, List<string> outcomes)
    {
        // Counted before the call, so that an answer given during it is not missed. The wait also
        // ends when Reactions.Terminals rises, which then fails the check below instead of running
        // into a timeout.
        var count = outcomes.Count;
        ExpeditionDM.BulkStartExpedition(ids, () => outcomes.Add("started"), () => outcomes.Add("refused"));
        WaitFor(() => outcomes.Count > count || Reactions.Terminals > 0, "the restart");
        Assert.Equal(0, Reactions.Terminals);
    }

    /// <summary>
    /// Ordered by expedition id, so the dictionary's own order does not matter. Being text, it
    /// keeps the earlier state even if the row objects change later.
    /// </summary>
    private static string JsonText() =>
        string.Join(";", UserDM.UserExpeditionDeckById.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value!.Status}:{pair.Value.RemainingCount}:{pair.Value.FinishAt}"));

    /// <summary>
    /// Turns a callback without a value into one with a value, which AwaitAnswer needs; the object
    /// itself is not used.
    /// </summary>
    private void Await(Action<Action> send, string description) =>
        AwaitAnswer<object>(done => send(() => done(new object())), description);

    /// <summary>
    /// The flag is kept apart from the value, because a default such as 0 or null can be a real
    /// answer.
    /// </summary>
    private T Await<T>(Action<Action<T>> send, string description)
    {
        var answered = false;
        T value = default!;
        send(answer => (answered, value) = (true, answer));
        WaitFor(() => answered || Reactions.Terminals > 0, description);
        Assert.Equal(0, Reactions.Terminals);
        return value;
    }

    /// <summary>
    /// Puts support item 1 in use until the given unix time, which adds its 100 user experience to
    /// a return made before then.
    /// </summary>
    private static StoredRow RunningSupportItem(long endAt) => new("user_used_support_item_by_support_item_effect_type", 1, new JsonObject
    {
        ["support_item_effect_type"] = 1,
        ["support_item_id"] = 1,
        ["end_at"] = endAt,
    });

    private void LogIn(int level, params StoredRow[] rows) =>
        LogInAs(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = level }, Rows = rows });
}
