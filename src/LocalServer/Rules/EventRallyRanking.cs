using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The point ranking of a rally over every stored player who holds its row and the asking player: more points rank
/// higher, equal points share a rank, a player without points has rank 0. The tiers are rank ranges, the last one
/// open-ended, whose border is their last rank that a player holds; the ranking is final from the rally's limit.
/// </summary>
internal sealed class EventRallyRanking(IStoreTransaction store, MasterRules master, RallyRule rally, long now)
{
    private readonly Lazy<List<(int UserId, int Point)>> _players = new(() =>
        [.. store.RowsOverPlayers(EventRallyProgress.Table, rally.Id)
            .Select(entry => (entry.UserId, Point: entry.Row["point"]!.GetValue<int>()))
            .OrderByDescending(entry => entry.Point).ThenBy(entry => entry.UserId)]);

    /// <summary>The ranking part of an answer: the tiers, the users and whether it is final.</summary>
    /// <exception cref="InvalidDataException">A listed player's favourite card is not in his card box.</exception>
    public JsonObject Answer(int userId) => new()
    {
        ["ranking_reward_list"] = new JsonArray([.. EventRallyFacts.RankTiers.Select(Tier)]),
        ["ranking_user_list"] = Users(userId),
        ["is_fixed_ranking"] = now >= rally.LimitAt,
    };

    private int RankOf(int point) => point > 0 ? 1 + _players.Value.Count(entry => entry.Point > point) : 0;

    private JsonArray Users(int userId)
    {
        var friends = FriendRelations.Others(store, userId, FriendRelation.Friend).ToHashSet();
        var users = new JsonArray();
        foreach (var (other, point) in _players.Value)
            users.Add(User(other, point, friends.Contains(other)));
        if (_players.Value.All(entry => entry.UserId != userId))
            users.Add(User(userId, 0, false));
        return users;
    }

    private JsonNode Tier(EventMapFacts.RankingRange tier)
    {
        var lowest = _players.Value.Where(entry => entry.Point > 0).Select(entry => RankOf(entry.Point)).DefaultIfEmpty(0).Max();
        var border = tier.ShowsBorder && lowest >= tier.Top ? Math.Min(tier.Bottom ?? lowest, lowest) : 0;
        return new JsonObject
        {
            ["reward_grade"] = tier.Grade,
            ["reward_range_top"] = tier.Top,
            ["reward_range_bottom"] = tier.Bottom,
            ["border_ranking"] = border,
            ["border_point"] = border > 0 ? _players.Value.Where(entry => entry.Point > 0 && RankOf(entry.Point) <= border).Min(entry => entry.Point) : 0,
            ["item_list"] = EventMarathonRanking.Items(tier.Items.Select(item => new EventMarathonFacts.Reward(item.ItemType, item.ItemId, item.Amount))),
        };
    }

    private JsonObject User(int userId, int point, bool isFriend)
    {
        var player = PlayerState.Open(store, userId, now);
        var favorite = OtherUserRecord.Favorite(player);
        var card = OtherUserRecord.SupporterCard(player, master, favorite)
            ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box.");
        var user = OtherUserRecord.Leader(player, card, LiveRanking.TopCrownStep(player, favorite));
        user["is_friend"] = isFriend;
        user["ranking"] = RankOf(point);
        user["point"] = point;
        user["sticker_id"] = OtherUserRecord.StickerId(player);
        return user;
    }
}
