using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>
/// What a finish grants on the sample master's easy chart of the first song: 10 player experience and 100 for each
/// formation card, a card's level n beginning at 50 n (n - 1) experience; rank S pays 5 coins, 6 medals and a sticker;
/// the score stages need 100000 times the stage, the combo stages a quarter of the notes per stage, the fourth paying
/// 40 lesson items straight to the player. The starter's main deck holds cards 1 to 7, each of its own idol.
/// </summary>
public sealed class LiveFinishGrantTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int EasyLivePoints = 12;
    private const int EasyDifficultyId = 10011;
    private const long Month = 30L * 86400;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ABoostedClearGrowsTheFormationAndPaysTheStagesItReaches()
    {
        await using var server = await StartAsync();
        // Normal card 4 stands 100 experience short of level 10, its grade's highest.
        var nearTop = StarterRows.Card(4, 100004, Start.ToUnixTimeSeconds());
        nearTop["level"] = 9;
        nearTop["exp"] = 4400;
        var account = await SeedAsync(server, new StoredRow("user_card_by_id", 4, nearTop));
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), StartRequest(3 * EasyLivePoints))).Response(account.SessionKey!);
        var notes = start.GetProperty("note_info_list").GetArrayLength();

        var answer = (await PostAsync(server, account, server.Client.RequestPath("/live/finishPermanent", account.UserId), Finish(start, 300_000, notes))).Response(account.SessionKey!);

        var reward = answer.GetProperty("reward");
        Assert.Equal(30, reward.GetProperty("user_gain_exp").GetInt32());
        Assert.Equal(
            [(1, 15, true), (105, 18, true), (107, 3, true)],
            reward.GetProperty("clear_reward_list").EnumerateArray().Select(item => (item.GetProperty("item").GetProperty("item_type").GetInt32(), item.GetProperty("item").GetProperty("amount").GetInt32(), item.GetProperty("boosted").GetBoolean())));
        var model = answer.GetProperty("user_model");
        Assert.Equal(
            [(3, 300), (3, 300), (3, 300), (10, 4500), (3, 300), (3, 300), (3, 300)],
            Enumerable.Range(1, 7).Select(card => Row(model, "user_card_by_id", card)).Select(card => (card.GetProperty("level").GetInt32(), card.GetProperty("exp").GetInt32())));
        Assert.Equal(1, Row(model, "user_card_unique_by_card_id", 100004).GetProperty("max_level_count").GetInt32());
        // The coins of rank S three times over, and the master's coins for the first card of its kind at its top level.
        Assert.Equal(15 + 50, model.GetProperty("user_status").GetProperty("free_sns_coin").GetInt32());
        Assert.All(Enumerable.Range(1, 7), idol => Assert.Equal((5, 1), (Row(model, "user_idol_by_idol_id", idol).GetProperty("love").GetInt32(), Row(model, "user_idol_by_idol_id", idol).GetProperty("love_level").GetInt32())));
        Assert.DoesNotContain(model.GetProperty("user_idol_by_idol_id").EnumerateArray(), element => element.ValueKind == JsonValueKind.Number && element.GetInt32() == 8);

        var record = Row(model, "user_live_difficulty_permanent_by_id", EasyDifficultyId);
        Assert.Equal(
            (1, 1, 300_000, notes, 3, 4, 0),
            (record.GetProperty("play_count").GetInt32(), record.GetProperty("clear_count").GetInt32(), record.GetProperty("max_score").GetInt32(), record.GetProperty("max_combo").GetInt32(),
                record.GetProperty("score_achievement").GetInt32(), record.GetProperty("combo_achievement").GetInt32(), record.GetProperty("clear_achievement").GetInt32()));
        Assert.Equal(
            [(1, 1), (1, 2), (1, 3), (2, 1), (2, 2), (2, 3), (2, 4)],
            answer.GetProperty("achieved_live_achievements").EnumerateArray().Select(stage => (stage.GetProperty("achievement_type").GetInt32(), stage.GetProperty("achievement_stage").GetInt32())));
        Assert.Equal(
            $$"""[{"item_type":103,"item_id":1,"expired_at":{{Start.ToUnixTimeSeconds() + Month}}}]""",
            answer.GetProperty("item_expirations").GetRawText());
        Assert.Equal(40, Row(model, "user_card_exp_item_by_id", 1).GetProperty("amount").GetInt32());
        Assert.False(answer.GetProperty("can_friend_request").GetBoolean());
    }

    [Fact]
    public async Task ASecondClearPaysOnlyTheStagesNewlyReached()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var first = await PlayAsync(server, account, 100_000);
        var second = await PlayAsync(server, account, 250_000);

        Assert.Equal([(1, 1)], Stages(first));
        Assert.Equal([(1, 2)], Stages(second));
        var record = Row(second.GetProperty("user_model"), "user_live_difficulty_permanent_by_id", EasyDifficultyId);
        Assert.Equal((2, 250_000, 2), (record.GetProperty("clear_count").GetInt32(), record.GetProperty("max_score").GetInt32(), record.GetProperty("score_achievement").GetInt32()));
        Assert.Equal(200, Row(second.GetProperty("user_model"), "user_card_by_id", 1).GetProperty("exp").GetInt32());

        static IEnumerable<(int, int)> Stages(JsonElement answer) =>
            answer.GetProperty("achieved_live_achievements").EnumerateArray().Select(stage => (stage.GetProperty("achievement_type").GetInt32(), stage.GetProperty("achievement_stage").GetInt32()));
    }

    [Fact]
    public async Task AMapClearIsRecordedUnderItsEventAndAnotherPlayerAsSupporterMayBeAskedToBeAFriend()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var other = await server.CreateAccountAsync();
        await PostAsync(server, account, server.Client.RequestPath("/live/fetchLiveSupporters", account.UserId), """{"live_attribute":1,"is_reset":false}""");
        var body = JsonNode.Parse(StartRequest(EasyLivePoints))!.AsObject();
        body["supporter_user_id"] = other.UserId;
        body.Remove("is_loop");
        body["event_map_id"] = 801;
        await PostAsync(server, account, server.Client.RequestPath("/eventMap/startEventMapStage", account.UserId), """{"event_id":801,"stage_no":1}""");
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startEventMap", account.UserId), body.ToJsonString())).Response(account.SessionKey!);

        var answer = (await PostAsync(server, account, server.Client.RequestPath("/live/finishEventMap", account.UserId), Finish(start, 1000, 1))).Response(account.SessionKey!);

        Assert.True(answer.GetProperty("can_friend_request").GetBoolean());
        var record = Row(answer.GetProperty("user_model"), "user_live_difficulty_event_map_by_id", EasyDifficultyId + (801L * 100_000));
        Assert.Equal((EasyDifficultyId, 1), (record.GetProperty("live_difficulty_id").GetInt32(), record.GetProperty("clear_count").GetInt32()));
        Assert.False(answer.GetProperty("user_model").TryGetProperty("user_live_difficulty_permanent_by_id", out _));
    }

    private async Task<JsonElement> PlayAsync(RunningServer server, TestAccount account, int score)
    {
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), StartRequest(EasyLivePoints))).Response(account.SessionKey!);
        return (await PostAsync(server, account, server.Client.RequestPath("/live/finishPermanent", account.UserId), Finish(start, score, 1))).Response(account.SessionKey!);
    }

    private static string StartRequest(int points) =>
        $$"""{"live_id":1001,"live_difficulty":1,"consume_live_point":{{points}},"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}""";

    private static string Finish(JsonElement start, int score, int combo) =>
        $$$"""{"live_status":3,"transaction_id":{{{start.GetProperty("transaction_id").GetInt32()}}},"live_result":{"score":{{{score}}},"rank":60,"combo":{{{combo}}},"hp":100,"tap_result":[]}}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
