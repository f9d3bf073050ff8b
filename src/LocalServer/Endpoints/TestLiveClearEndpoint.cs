using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints;

/// <summary>
/// A paying path for tests, served only with the test controls: clears a live without playing it. Spends the
/// difficulty's live points and pays the coins of its clear reward for the score rank given; answers the changed
/// status row and the coins paid.
/// </summary>
internal sealed class TestLiveClearEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/test/clearLive";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var difficultyId = request.RequireInt("live_difficulty_id");
        var difficulty = Check.InMaster(master.LiveDifficulty(difficultyId), "live difficulty", difficultyId);
        var deckId = request.RequireInt("deck_id");
        var deck = Check.Owned(player.Find("user_deck_by_id", deckId), "deck", deckId);
        Check.Holds(DeckRow.UserCardIds(deck).Count > 0, $"Deck {deckId} holds no card to play with.");
        var rank = request.RequireInt("score_rank");
        var rewards = master.ClearRewards(difficulty.ClearRewardId, rank);
        Check.Holds(rewards.Count > 0, $"Live difficulty {difficultyId} pays nothing for the score rank {rank}.");

        var status = player.Status;
        LivePoints.Of(master).Spend(status, request.Now, difficulty.LivePoint);
        var paid = rewards.Where(item => item.ItemType == RewardItem.SnsCoin).Sum(item => (long)item.Amount);
        var coins = status["free_sns_coin"]!.GetValue<long>() + paid;
        Check.Holds(coins <= int.MaxValue, "The player's coins would overflow.");

        status["free_sns_coin"] = coins;
        player.SaveStatus();
        CurrencyLedger.Coins(player, CurrencyLedger.TestClear, paid, request.Now);
        return EndpointResult.Normal(new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["paid_sns_coin"] = paid,
        });
    }
}
