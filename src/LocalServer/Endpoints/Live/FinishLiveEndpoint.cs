using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Ends a cleared play of its category: keeps its result as received, ranks its score by the master's score
/// conditions, pays the difficulty's experience (raising the user level as far as the total reaches) and the clear
/// rewards of that rank, both times the live points' magnification of a boosted play, raises the formation's cards
/// and their idols' bond, counts the clear in the player's record of the difficulty of its kind with the achievement
/// stages it newly reaches and their rewards, reports the continues charged during the play, and counts what the
/// clear decides toward the player's missions. A supporter who is another player can be asked to be a friend, as no
/// player has friends here. A marathon live adds its points and moves the run on; a map live carries its set list on (HP, missions, points, gauge, the clear) and answers the remaining-HP bonus
/// and the player's rank; a rally live pays its points and money by score; a countdown live adds its collect item; a score-battle live answers its battle points by bonus and moves the battle on; a campaign live gathers the flowers of the flower-stand events open for entry; other event values are answered neutral.
/// </summary>
internal sealed class FinishLiveEndpoint(MasterRules master, EventRows events, string path, LiveCategory category) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var status = request.RequireInt("live_status");
        Check.Holds(status == LiveStatus.Complete, $"A finish ends a live with status {LiveStatus.Complete}, not {status}.");
        var (id, live) = LiveTransaction.Open(request, player, category);
        var result = LiveResultField.Read(request.RequireObject("live_result"));
        var difficulty = Check.InMaster(master.LiveDifficulty(live.Play.LiveDifficultyId), "live difficulty", live.Play.LiveDifficultyId);
        var rank = master.ScoreRank(difficulty.Id, result.Score)
            ?? throw new InvalidDataException($"The master data ranks no score of live difficulty {difficulty.Id}.");

        UseSnsCoinForUnprocessedRecoveryEndpoint.Reported(request, id, live);
        var magnification = difficulty.LivePoint > 0 ? Math.Max(live.Play.LivePoint / difficulty.LivePoint, 1) : 1;
        var gainExp = checked(difficulty.RewardUserExp * magnification);
        UserExperience.Gain(master, player, gainExp);
        var rewards = LiveRewards.Pay(player, master.ClearRewards(difficulty.ClearRewardId, rank), rank, request.Now, magnification);
        new FormationGrowth(master, player, request.Now).Grow(live.Play.CardIds, checked(difficulty.RewardCardExp * magnification));
        var (weekStart, monthStart) = MissionCounter.Periods(request.Now, master.ConstantInt(MasterRules.AppDateOffsetSecs));
        new MissionCounter(master, player, request.Store, request.Now).CountFinish(difficulty.Id, rank, difficulty.LivePoint, result.Score, weekStart, monthStart);
        var record = LiveRecords.AddClear(master, player, live.Play, result.Score, result.Combo);
        var (achieved, expirations) = LiveAchievements.Reach(master, player, request.Store, difficulty, record.Row, request.Now);
        player.Put(record);
        player.SaveStatus();
        request.Store.CloseLive(id, LiveStatus.Complete, result.Text);

        var response = new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["reward"] = new JsonObject { ["user_gain_exp"] = gainExp, ["clear_reward_list"] = rewards },
            ["achieved_live_achievements"] = achieved,
            ["item_expirations"] = expirations,
            ["can_friend_request"] = live.Play.SupporterUserId is { } supporter && request.Store.FindPlayer(supporter) is not null,
            ["live_started_at"] = live.Play.StartedAt,
            ["used_support_item_id"] = null,
        };
        switch (category)
        {
            case LiveCategory.Campaign:
                foreach (var flowerStand in events.FlowerStandEvents())
                    new FlowerStandProgress(player, master, flowerStand).Harvest(SampleFacts.FlowerStandEventFacts.CollectItemsPerLive, request.Now);
                response["user_model"] = player.ChangedModel();
                break;
            case LiveCategory.EventMap:
                var map = master.EventMap(live.Play.EventId ?? 0) ?? throw new InvalidDataException($"The map live of transaction id {id} names no map event of the master.");
                var idols = master.CardIdols();
                var deck = live.Play.CardIds.Select(card => player.Find("user_card_by_id", card)?["card_master_id"]?.GetValue<int>() is { } cardMasterId && idols.TryGetValue(cardMasterId, out var idol) ? idol : (0, 0)).ToList();
                var outcome = new MapLiveOutcome(result.Score, rank, result.Combo, result.Hp, master.NoteCount(difficulty.Id), deck);
                response["remaining_hp_bonus_amount"] = new EventMapProgress(player, master, map).Finish(outcome, request.Store, request.Now);
                response["user_model"] = player.ChangedModel();
                response["rank"] = new EventMapRanking(request.Store, map).RankOf(player.UserId);
                break;
            case LiveCategory.EventMarathon:
                var marathon = master.EventMarathon(live.Play.EventId ?? 0, request.Now) ?? throw new InvalidDataException($"The marathon live of transaction id {id} names no marathon of the master.");
                new EventMarathonProgress(player, master, marathon).Finish(rank, result.Combo >= master.NoteCount(difficulty.Id), result.Hp, request.Store, request.Now);
                response["user_model"] = player.ChangedModel();
                break;
            case LiveCategory.EventRally:
                // A play started without a rally of the master earns nothing.
                if (master.Rally(live.Play.EventId ?? 0) is { } rally)
                {
                    new EventRallyProgress(player, rally).Finish(result.Score);
                    response["user_model"] = player.ChangedModel();
                }
                break;
            case LiveCategory.EventCountdown:
                var countdown = master.EventCountdown(live.Play.EventId ?? 0) ?? throw new InvalidDataException($"The countdown live of transaction id {id} names no countdown event of the master.");
                new CountdownProgress(player, master, countdown).Finish(result.Score, request.Store, request.Now);
                response["user_model"] = player.ChangedModel();
                break;
            case LiveCategory.EventScoreBattle:
                // A play whose battle ended meanwhile (retired, or started without one) earns nothing.
                var bonuses = master.ScoreBattle(live.Play.EventId ?? 0) is { } battle && new ScoreBattleProgress(player, master, battle) is { Round: not null } progress
                    ? progress.Finish(ScoreBattleOutcome.Of(new ScoreBattleMatch(player, master, battle), id, result, master.NoteCount(difficulty.Id)), request.Store, request.Now)
                    : [];
                response["battle_point_bonuses"] = new JsonArray([.. bonuses.SelectMany(bonus => new JsonNode[] { bonus.Type, bonus.Points })]);
                response["user_model"] = player.ChangedModel();
                break;
        }
        return EndpointResult.Normal(response);
    }
}
